namespace Dandeh.Server.Rules;

/// <summary>
/// Sells fuel and pours additives. The fuel card has no limit, but covers only regular fuel. What is paid with money is more than
/// the pump's least sale, so that every sale costs at least a few hds however its price is rounded.
/// </summary>
public sealed class Refuelling : IFeature
{
    /// <summary>Litres by which rounding may exceed a tank.</summary>
    const float Spill = 0.01f;

    sealed record Settings(Factors Premium);

    sealed record Factors(float Power, float Damage, float Heat, float Reap, float Knock, float Consume)
    {
        public FuelCode Of(float litres) => new(litres, Power, Damage, Heat, Reap, Knock, Consume);
    }

    public void Register(RuleBook rules)
    {
        var settings = rules.Tunables<Settings>("fuel");
        rules.Call<RefillRequest>(RpcNames.Refill, (player, request) => Refill(player, request, settings));
        rules.Call<AddOctaneRequest>(RpcNames.AddOctane, Pour);
    }

    /// <summary>On the drag strip the stored tank may be fuller than the car's, so what doesn't fit is cut off and not refused.</summary>
    static RefillResponse Refill(Player player, RefillRequest request, Settings settings)
    {
        var record = player.Car(request.Car);
        var (car, litres) = (FittedCar.Of(record), (float)request.Amount);
        Require(FuelKind.Of(request.Diesel, request.Nitro, request.Methanol) == car.Fuel, ErrorCodes.InvalidFuelType);
        Require(litres > (request.Card ? 0 : FuelKind.LeastPaidLitres) && litres <= car.TankLitres + Spill, ErrorCodes.InvalidAmount);
        Require(!request.Card || car.Fuel.TakesCard && !request.Premium, ErrorCodes.CardWithPremium);
        var cost = request.Card ? 0 : car.Fuel.Cost(litres, request.Premium);
        player.Wallet.Charge(cost);
        var tank = TankOf(record).Mix(request.Premium ? settings.Premium.Of(litres) : FuelCode.Plain(litres));
        record.currentFuelDet = (tank with { Litres = MathF.Min(tank.Litres, car.TankLitres) }).ToString();
        var onCard = request.Card ? (long)MathF.Ceiling(litres) : 0;
        return new RefillResponse { Fuel = record.currentFuelDet, SpentHd = cost, SpentFu = onCard };
    }

    static AddOctaneResponse Pour(Player player, AddOctaneRequest request)
    {
        var record = player.Car(request.Car);
        var bottle = Catalogue.Shipped.Bottles.Named(request.Bottle) ?? throw Refuse(ErrorCodes.UnknownBottle);
        player.Take(nameof(savePlayerdata.bottles), bottle.Name);
        var tank = TankOf(record);
        Require(tank.Litres >= BottlePreset.LeastTankLitres, ErrorCodes.InvalidAmount, "There is too little fuel to mix it with.");
        Require(tank.Litres + bottle.volume <= FittedCar.Of(record).TankLitres + Spill, ErrorCodes.InvalidAmount, "The tank is too full.");
        record.currentFuelDet = tank.Mix(bottle.Contents).ToString();
        return new AddOctaneResponse { Fuel = record.currentFuelDet, Bottle = bottle.Name };
    }

    static FuelCode TankOf(saveCarValues record) =>
        FuelCode.TryParse(record.currentFuelDet, out var tank) ? tank : throw Refuse(ErrorCodes.CarDataInvalid);
}
