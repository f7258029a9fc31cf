/*
 * Handles the three police calls on a car named by the request, each changing the player's car
 * record directly. Plating depends on the other two: an engine that is not allowed must first go
 * through RegisterEngine, and a fee or an impounded state must first be cleared by TakeFine.
 */
namespace Dandeh.Server.Rules;

/// <summary>Plates cars, registers their engines and takes their fines.</summary>
public sealed class TrafficPolice : IFeature
{
    const int Impounded = 1;

    public void Register(RuleBook rules)
    {
        rules.Call<CarRequest>(RpcNames.GetPlate, Plate);
        rules.Call<PaidCarRequest>(RpcNames.AddEngine, RegisterEngine);
        rules.Call<PaidCarRequest>(RpcNames.PayFine, TakeFine);
    }

    /// <summary>The call carries no transaction id, so a plate is free and a repeat does no harm.</summary>
    static GetPlateResponse Plate(Player player, CarRequest request)
    {
        var car = player.Car(request.Car);
        Require(car.Model().CanBePlated, ErrorCodes.InvalidCar);
        Require(HasAllowedEngine(car), ErrorCodes.EngineNotInCatalog, "The engine is not registered for this car.");
        Require(car.fee == 0 && car.stateInd != Impounded, ErrorCodes.FineUnpaid);
        Require(PlateTerms.IsRepaired(car.currenthealth, car.currentdamage), ErrorCodes.NeedsRepair);
        car.HavePlate = true;
        return new GetPlateResponse { Applied = 1 };
    }

    /// <summary>
    /// Accepts only a car that fails the engine check which Plate demands. The record holds one
    /// allowedEngine, so a new registration replaces the earlier one.
    /// </summary>
    static AddEngineResponse RegisterEngine(Player player, PaidCarRequest request)
    {
        var car = player.Car(request.Car);
        Require(car.Model().CanBePlated, ErrorCodes.InvalidCar);
        Require(!HasAllowedEngine(car), ErrorCodes.AlreadyDone);
        var price = CarPrices.Registration(car.Part(PartSlot.engine));
        player.Wallet.Charge(price);
        car.allowedEngine = car.engine_preset;
        return new AddEngineResponse { Spent = price, Engine = car.allowedEngine };
    }

    static PartShopResponse TakeFine(Player player, PaidCarRequest request)
    {
        var car = player.Car(request.Car);
        // Rounds up to whole money, so a fee of 120.25 costs 121, and a negative fee counts as 0.
        // Payment lifts only the impounded state; any other stateInd stays.
        var fine = long.CreateSaturating(MathF.Ceiling(MathF.Max(car.fee, 0)));
        player.Wallet.Charge(fine);
        (car.fee, car.stateInd) = (0, car.stateInd == Impounded ? 0 : car.stateInd);
        return new PartShopResponse { Qty = 1, Spent = fine, Wallet = player.Wallet.Snapshot() };
    }

    /// <summary>
    /// Judges the fitted engine against the list built from the model, its default engine and the
    /// one registered for this car.
    /// </summary>
    static bool HasAllowedEngine(saveCarValues car) =>
        PlateTerms.Engines(car.Model().DefaultRecord().engine_preset, car.Model(), car.allowedEngine).Contains(car.engine_preset);
}
