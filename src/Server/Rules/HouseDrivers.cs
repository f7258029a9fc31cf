/*
 * Fills an account for each driver in the "house" settings as the server starts. Furnish sets the
 * wallet, parks the car that Built assembles and Painted decorates, and then posts the scores. A
 * car or body part name that the catalogue doesn't know throws while the car is being built.
 */
namespace Dandeh.Server.Rules;

/// <summary>The server's own players, who fill the leaderboards so that a lone player meets rivals.</summary>
public sealed class HouseDrivers : IFeature
{
    const int Spot = 1;

    sealed record Settings(Driver[] Drivers);

    sealed record Driver(
        string Name, int Level, int Cups, int Money, string Car, string Color, string[] Parts, string[] Body,
        string? Material = null, Sticker[]? Stickers = null);

    /// <summary>Its place is in metres from the middle of the door.</summary>
    sealed record Sticker(string Sprite, string Color, float X = 0, float Y = 0, float Scale = 1);

    public void Register(RuleBook rules)
    {
        var settings = rules.Tunables<Settings>("house");
        rules.OnStart(world => Array.ForEach(settings.Drivers, driver => world.HouseAccount(driver.Name, own => Furnish(own, driver))));
    }

    static void Furnish(Player player, Driver driver)
    {
        (player.Wallet.Level, player.Wallet.Cups, player.Wallet.Money) = (driver.Level, driver.Cups, driver.Money);
        player.Park(Spot, Painted(Built(driver), driver));
        player.SetScore(LeaderboardIds.Cups, driver.Cups);
        // Asked for only after Park, when the player already has the car.
        player.SetScore(LeaderboardIds.Cars, player.BestClass());
        if (driver.Money >= LeaderboardIds.LeastCash)
            player.SetScore(LeaderboardIds.Cash, driver.Money);
    }

    static saveCarValues Built(Driver driver)
    {
        var catalogue = Catalogue.Shipped;
        // The name is tried as a model first, which gives a stock car, and then as a rival, whose
        // stored record is parsed.
        var car = catalogue.FindModel(driver.Car)?.DefaultRecord() ?? saveCarValues.Parse(catalogue.Rivals.Named(driver.Car)!.Record);
        // Looked up from the record, since the driver's car may name a rival instead of a model.
        var model = catalogue.FindModel(car.cp)!;
        PlayerCars.Fit(car, driver.Parts);
        // Settings leave out the model's prefix: "hood1" on a model named "abc" becomes
        // "abc_hood1". The slot is the first whose parts on this model include that name.
        foreach (var name in driver.Body.Select(part => $"{model.Name}_{part}"))
            car[Slots.Body.First(slot => model[slot].Named(name) is not null)] = name;
        car.HavePlate = model.CanBePlated;
        return car;
    }

    static saveCarValues Painted(saveCarValues car, Driver driver)
    {
        (car.carcolor, car.materialSprite) = (driver.Color, driver.Material);
        // A sticker's place in the list is its decal number, from 0.
        foreach (var (i, sticker) in (driver.Stickers ?? []).Index())
        {
            var decal = car.Decal(i);
            (decal.Sprite, decal.Color, decal.X, decal.Y) = (sticker.Sprite, sticker.Color, sticker.X, sticker.Y);
            decal.ScaleX = decal.ScaleY = sticker.Scale;
        }
        return car;
    }
}
