namespace Dandeh.Game.Core;

// Which garage spots are bought, and which one is selected.
public sealed partial class PlayerData
{
    static readonly string[] SpotKeys = [.. Enumerable.Range(1, StorageKeys.Spots).Select(StorageKeys.Car)];

    readonly bool[] selected = new bool[StorageKeys.Spots];
    readonly bool[] bought = new bool[StorageKeys.Spots - StorageKeys.FreeSpots];

    /// <summary>The storage key of the selected spot's car. It follows the first set flag, and stays while none is set.</summary>
    public string? SelectedCarstring;

    public ref bool car1 => ref Selected(1);
    public ref bool car2 => ref Selected(2);
    public ref bool car3 => ref Selected(3);
    public ref bool car4 => ref Selected(4);
    public ref bool car5 => ref Selected(5);
    public ref bool car6 => ref Selected(6);
    public ref bool car7 => ref Selected(7);
    public ref bool car8 => ref Selected(8);
    public ref bool car9 => ref Selected(9);
    public ref bool car10 => ref Selected(10);
    public ref bool car11 => ref Selected(11);
    public ref bool car12 => ref Selected(12);

    public ref bool havecar7 => ref Bought(7);
    public ref bool havecar8 => ref Bought(8);
    public ref bool havecar9 => ref Bought(9);
    public ref bool havecar10 => ref Bought(10);
    public ref bool havecar11 => ref Bought(11);
    public ref bool havecar12 => ref Bought(12);

    /// <summary>The selected flag of a spot from 1 to 12.</summary>
    public ref bool Selected(int spot) => ref selected[spot - 1];

    /// <summary>The bought flag of a spot from 7 to 12.</summary>
    public ref bool Bought(int spot) => ref bought[spot - StorageKeys.FreeSpots - 1];

    public bool HasSpot(int spot) => spot <= StorageKeys.FreeSpots || Bought(spot);

    /// <summary>Tells the server which spot is selected.</summary>
    public void saveChosenCar()
    {
        FollowSpotFlags();
        var digits = (SelectedCarstring ?? "").SkipWhile(c => !char.IsAsciiDigit(c)).TakeWhile(char.IsAsciiDigit);
        if (int.TryParse(string.Concat(digits), out var spot))
            saveChosenCarNum(spot);
    }

    public void saveChosenCarNum(int spot) => Server.chooseCar(spot, onError: (code, message) => Log.Error($"{code}: {message}"));

    /// <summary>For a spot toggle, which also reports being switched off.</summary>
    public void saveChosenCarBool(bool isOn)
    {
        if (isOn)
            saveChosenCar();
    }

    void FollowSpotFlags()
    {
        if (Array.IndexOf(selected, true) is >= 0 and var index)
            SelectedCarstring = SpotKeys[index];
    }
}
