/*
 * Serves one call, whose command picks a body repair, an engine repair or a wash. The chosen
 * method refuses when there is nothing to do, changes the car's record in place, and returns the
 * price together with the kit that can replace it. Serve then takes the kit or the money,
 * depending on the request's coupon flag.
 */
namespace Dandeh.Server.Rules;

/// <summary>Repairs and washes a car, for money or for a kit.</summary>
public sealed class CarCare : IFeature
{
    const int Crashed = 2;

    public void Register(RuleBook rules) => rules.Call<RepairManagerRequest>(RpcNames.RepairManager, Serve);

    static PartShopResponse Serve(Player player, RepairManagerRequest request)
    {
        var car = player.Car(request.Car);
        // A command that is neither repair goes to Wash, which refuses it unless it names a wash
        // level.
        var (price, kit) = request.Command == RepairJob.Body.Command ? RepairBody(car)
            : request.Command == RepairJob.Engine.Command ? RepairEngine(car)
            : Wash(car, request.Command);
        // Remove is both the check and the payment: it returns false when the player has no such
        // kit. A job with a null kit can't be paid by coupon.
        if (request.Coupon)
            Require(kit is not null && player.Profile.Items(nameof(savePlayerdata.repairpacks)).Remove(kit), ErrorCodes.NoCoupon);
        else
            player.Wallet.Charge(price);
        return new PartShopResponse { Qty = 1, Spent = request.Coupon ? 0 : price, Wallet = player.Wallet.Snapshot() };
    }

    static (int Price, string? Kit) RepairBody(saveCarValues car)
    {
        Require(car.currenthealth > 0, ErrorCodes.AlreadyDone);
        // The price depends on the damage, so it must be worked out before the next statement sets
        // currenthealth to 0. That statement also clears a crashed state and keeps other states.
        var price = CarPrices.BodyRepair(car.currenthealth, car.Model());
        (car.currenthealth, car.stateInd) = (0, car.stateInd == Crashed ? 0 : car.stateInd);
        return (price, RepairJob.Body.Kit);
    }

    static (int Price, string? Kit) RepairEngine(saveCarValues car)
    {
        Require(car.currentdamage > 0, ErrorCodes.AlreadyDone);
        var price = CarPrices.EngineRepair(car.currentdamage, car.Part(PartSlot.engine), car.Part(PartSlot.gearbox));
        car.currentdamage = 0;
        return (price, RepairJob.Engine.Kit);
    }

    static (int Price, string? Kit) Wash(saveCarValues car, string command)
    {
        var level = WashLevel.All.FirstOrDefault(level => level.Command == command)
            ?? throw Refuse(ErrorCodes.InvalidInput, "No such command.");
        // A wash must raise the cleanliness, so a level that the car has already reached is
        // refused before payment.
        Require(level.Applied(car.cleanliness) > car.cleanliness, ErrorCodes.AlreadyDone);
        car.cleanliness = level.Applied(car.cleanliness);
        return (level.Price, level.Kit);
    }
}
