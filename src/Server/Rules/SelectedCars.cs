namespace Dandeh.Server.Rules;

/// <summary>How a rule reaches the car that a player drives, and the class of the best car that a player has.</summary>
public static class SelectedCars
{
    const int Impounded = 1, Crashed = 2;

    extension(Player player)
    {
        /// <summary>The car on the selected spot; the call is refused when none is selected or the spot is empty.</summary>
        public saveCarValues SelectedCar()
        {
            var spot = player.Profile.SelectedSpot;
            Require(spot is not null, ErrorCodes.NoCar);
            return player.Car(spot.Value);
        }

        /// <summary>
        /// The selected car as a paid drive needs it: on one of the player's spots, every part of it in the catalogue, neither
        /// impounded nor crashed.
        /// </summary>
        public saveCarValues DrivableCar()
        {
            var car = player.SelectedCar();
            Require(Catalogue.Shipped.FaultOf(car) is null, ErrorCodes.CarDataInvalid);
            Require(car.stateInd != Impounded, ErrorCodes.FineUnpaid, "The car is impounded.");
            Require(car.stateInd != Crashed, ErrorCodes.NeedsRepair, "The car is crashed.");
            return car;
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
