namespace Dandeh.Server.Rules;

/// <summary>How a rule reaches the cars in a player's garage. Changes to a returned record are saved with the call.</summary>
public static class PlayerCars
{
    extension(Player player)
    {
        /// <summary>The record of one of the player's spots, whether or not a car stands there.</summary>
        public saveCarValues SpotRecord(int spot)
        {
            Require(player.Profile.HasSpot(spot), ErrorCodes.InvalidCar);
            return player.Edit<saveCarValues>(StorageKeys.Car(spot)) ?? throw Refuse(ErrorCodes.CarDataMissing);
        }

        /// <summary>The car on a spot; the call is refused when there is none.</summary>
        public saveCarValues Car(int spot) =>
            player.SpotRecord(spot) is { haveCarOnSpot: true } car ? car : throw Refuse(ErrorCodes.NoCarOnSpot);

        /// <summary>Replaces the record of a spot, and returns it for further changes.</summary>
        public saveCarValues Park(int spot, saveCarValues record)
        {
            player.Write(StorageKeys.Car(spot), record);
            return player.Edit<saveCarValues>(StorageKeys.Car(spot))!;
        }

        /// <summary>Parks a new car of a model, with some parts in place of the factory's. Wheel parts go on both axles.</summary>
        public saveCarValues Park(int spot, string model, params IEnumerable<string> parts)
        {
            var record = (Catalogue.Shipped.FindModel(model) ?? throw Refuse(ErrorCodes.UnknownCar)).DefaultRecord();
            Fit(record, parts);
            return player.Park(spot, record);
        }

        /// <summary>Adds technical parts to the spares.</summary>
        public void GiveParts(params IEnumerable<string> parts)
        {
            foreach (var part in parts.Select(FindPart))
                player.Give(part.Category.Key, part.Name);
        }
    }

    internal static void Fit(saveCarValues record, IEnumerable<string> parts)
    {
        foreach (var part in parts.Select(FindPart))
            foreach (var slot in Slots.Parts.Where(slot => slot.Category == part.Category))
                record[slot] = part.Name;
    }

    static partsPreset FindPart(string name) =>
        Catalogue.Shipped.Parts.Values.SelectMany(parts => parts).Named(name) ?? throw Refuse(ErrorCodes.UnknownPart, name);
}
