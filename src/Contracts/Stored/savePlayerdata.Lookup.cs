using System.Reflection;
using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Stored;

public sealed partial class savePlayerdata
{
    const string PartListSuffix = "_preset";

    static readonly Dictionary<string, FieldInfo> Lists = typeof(savePlayerdata).GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(field => field.FieldType == typeof(List<string>))
        .ToDictionary(field => field.Name);

    /// <summary>The keys of all lists, in record order.</summary>
    public static IReadOnlyList<string> ListKeys { get; } = [.. Lists.Keys];

    /// <summary>The keys of the 36 lists of engine, drivetrain and chassis parts.</summary>
    public static IReadOnlyList<string> PartKeys { get; } = [.. ListKeys.Where(key => key.EndsWith(PartListSuffix))];

    /// <summary>The keys of the 24 body-part lists.</summary>
    public static IReadOnlyList<string> BodyPartKeys { get; } = [.. ListKeys.TakeWhile(key => !key.EndsWith(PartListSuffix))];

    /// <summary>The list stored under one of <see cref="ListKeys"/>; a missing list becomes an empty one.</summary>
    public List<string> Items(string key)
    {
        if (Lists[key].GetValue(this) is not List<string> items)
            Lists[key].SetValue(this, items = []);
        return items;
    }

    /// <summary>The spot whose car <see cref="SelectedCarstring"/> names, if it is one of the player's spots; otherwise null.</summary>
    /// <remarks>Other players' profiles are read by everyone, so their key is followed only when it names such a spot.</remarks>
    [JsonIgnore]
    public int? SelectedSpot => StorageKeys.SpotOf(SelectedCarstring) is { } spot && HasSpot(spot) ? spot : null;

    /// <summary>Whether the player may park on a spot: the first six are free, the others bought.</summary>
    public bool HasSpot(int spot) => spot is >= 1 and <= StorageKeys.Spots && (spot <= StorageKeys.FreeSpots || Bought(spot));

    /// <summary>The bought flag of a spot from 7 to 12.</summary>
    public ref bool Bought(int spot)
    {
        switch (spot)
        {
            case 7: return ref havecar7;
            case 8: return ref havecar8;
            case 9: return ref havecar9;
            case 10: return ref havecar10;
            case 11: return ref havecar11;
            case 12: return ref havecar12;
            default: throw new ArgumentOutOfRangeException(nameof(spot));
        }
    }

    /// <summary>The selected flag of a spot from 1 to 12.</summary>
    public ref bool Selected(int spot)
    {
        switch (spot)
        {
            case 1: return ref car1;
            case 2: return ref car2;
            case 3: return ref car3;
            case 4: return ref car4;
            case 5: return ref car5;
            case 6: return ref car6;
            case 7: return ref car7;
            case 8: return ref car8;
            case 9: return ref car9;
            case 10: return ref car10;
            case 11: return ref car11;
            case 12: return ref car12;
            default: throw new ArgumentOutOfRangeException(nameof(spot));
        }
    }

    /// <summary>Makes one spot the selected one, in the flags and in the key.</summary>
    public void Select(int spot)
    {
        for (var other = 1; other <= StorageKeys.Spots; other++)
            Selected(other) = other == spot;
        SelectedCarstring = StorageKeys.Car(spot);
    }
}
