using System.Diagnostics.CodeAnalysis;
using Dandeh.Game.CarData;

namespace Dandeh.Game.Garage;

public sealed partial class carvaluesRival
{
    /// <summary>Shipped rivals have all seen some road.</summary>
    const float ShippedCleanliness = 0.7f;

    /// <summary>Another player's stored car; null, with a log line, when the text is no record that a car can take.</summary>
    public static saveCarValues? ReadRecord(string? json) =>
        Json.TryRead<saveCarValues>(json) is var record && IsUsable(record) ? record : null;

    /// <summary>Applies the record that the caller has put in <see cref="CarBase.savefile"/>. A damaged one is skipped.</summary>
    public void LoadCarOnline()
    {
        if (!IsUsable(savefile))
            return;
        Read(savefile);
        PutOnCar();
        OnLoaded.Fire();
    }

    /// <summary>Applies the shipped record that <see cref="cpPath"/> names.</summary>
    public void LoadCar()
    {
        if (Content.Load<TextFile>(CarContent.Rivals + cpPath) is not { } file)
            return;
        Read(savefile = saveCarValues.Parse(file.Text));
        cleanliness = ShippedCleanliness;
        PutOnCar();
    }

    static bool IsUsable([NotNullWhen(true)] saveCarValues? record)
    {
        var fault = record is null ? "it is no car record" : Catalogue.Shipped.FaultOf(record);
        if (fault is not null)
            Log.Warning($"Skipped another player's car: {fault}.");
        return fault is null;
    }
}
