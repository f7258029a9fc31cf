namespace Dandeh.Server.Rules;

/// <summary>How a rule reaches the car that a player drives, and the class of the best car that a player has.</summary>
public static class SelectedCars
{
    extension(Player player)
    {
        /// <summary>The car on the selected spot; the call is refused when none is selected or the spot is empty.</summary>
        public saveCarValues SelectedCar()
        {
            var spot = player.Profile.SelectedSpot;
            Require(spot is not null, ErrorCodes.NoCar);
            return player.Car(spot.Value);
        }

        /// <summary>The highest class, as the car ranking keeps it, of the sound cars on the player's spots; 0 without one.</summary>
        public long BestClass() => Enumerable.Range(1, StorageKeys.Spots)
            .Where(player.Profile.HasSpot)
            .Select(spot => player.Edit<saveCarValues>(StorageKeys.Car(spot)))
            .Where(car => car is { haveCarOnSpot: true } && Catalogue.Shipped.FaultOf(car) is null)
            .Select(car => CarFigures.Ranked(ClassOf(car!)))
            .DefaultIfEmpty(0)
            .Max();
    }

    static float ClassOf(saveCarValues record)
    {
        var car = FittedCar.Of(record);
        return CarFigures.ClassOf(car, CarFigures.Of(car, FuelCode.Parse(record.currentFuelDet), record.installWheelieBar));
    }
}
