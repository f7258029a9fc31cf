namespace Dandeh.Server.Rules;

/// <summary>How a rule reaches the car that a player drives, and the class of the best car that a player has.</summary>
public static class SelectedCars
{
    extension(Player player)
    {
        /// <summary>The car on the selected spot; the call is refused when none is selected or the spot is empty.</summary>
        public saveCarValues SelectedCar()
        {
            var key = player.Profile.SelectedCarstring;
            var spot = Enumerable.Range(1, StorageKeys.Spots).FirstOrDefault(spot => StorageKeys.Car(spot) == key);
            Require(spot > 0, ErrorCodes.NoCar);
            return player.Car(spot);
        }

        /// <summary>The highest class, as the car ranking keeps it, of the sound cars on the player's spots; 0 without one.</summary>
        public long BestClass() => Enumerable.Range(1, StorageKeys.Spots).Max(player.ClassOn);

        /// <summary>The class, as the car ranking keeps it, of the sound car on one of the player's spots; 0 without one.</summary>
        public long ClassOn(int spot) =>
            player.Profile.HasSpot(spot) && player.Edit<saveCarValues>(StorageKeys.Car(spot)) is { haveCarOnSpot: true } car
            && Catalogue.Shipped.FaultOf(car) is null
                ? CarFigures.Ranked(ClassOf(car))
                : 0;
    }

    static float ClassOf(saveCarValues record)
    {
        var car = FittedCar.Of(record);
        return CarFigures.ClassOf(car, CarFigures.Of(car, FuelCode.Parse(record.currentFuelDet), record.installWheelieBar));
    }
}
