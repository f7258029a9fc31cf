namespace Dandeh.Contracts.Cars;

public sealed partial class Catalogue
{
    /// <summary>Wheel radii in metres outside which no car can be simulated.</summary>
    const float SmallestWheel = 0.1f, LargestWheel = 1;

    /// <summary>Why a record can't be put on a car; null when it can.</summary>
    public string? FaultOf(saveCarValues record) => record switch
    {
        _ when FindModel(record.cp) is null => $"cp holds the unknown \"{record.cp}\"",
        _ when UnknownParts(record).FirstOrDefault() is { } unknown => unknown,
        _ when !FuelCode.TryParse(record.currentFuelDet, out _) => "the fuel code is malformed",
        not { fwheelsize: >= SmallestWheel and <= LargestWheel, rwheelsize: >= SmallestWheel and <= LargestWheel } =>
            "a wheel has no sensible size",
        _ when !CanBeWritten(record) => "a number is not finite",
        _ => null,
    };

    IEnumerable<string> UnknownParts(saveCarValues record) =>
        Slots.Parts.Where(slot => FindPart(slot.Category, record[slot]) is null).Select(slot => (slot.Key, Name: record[slot]))
            .Concat(Slots.Body.Where(slot => FindBodyPart(record[slot]) is null).Select(slot => (slot.Key, Name: record[slot])))
            .Select(missing => $"{missing.Key} holds the unknown \"{missing.Name}\"");

    /// <summary>The JSON reader turns a huge number into infinity; the writer, which visits every field, refuses it.</summary>
    static bool CanBeWritten(saveCarValues record)
    {
        try
        {
            return record.ToJson() is not null;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}
