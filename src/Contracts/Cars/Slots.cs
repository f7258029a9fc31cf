namespace Dandeh.Contracts.Cars;

/// <summary>The tables of part slots, part categories and body slots: their stored keys, their folders and how they relate.</summary>
public static class Slots
{
    const string Suffix = "_preset";

    public static readonly IReadOnlyList<PartSlot> Parts = Enum.GetValues<PartSlot>();
    public static readonly IReadOnlyList<PartCategory> Categories = Enum.GetValues<PartCategory>();
    public static readonly IReadOnlyList<BodySlot> Body = Enum.GetValues<BodySlot>();

    static readonly Dictionary<string, PartSlot> PartsByName = Parts.ToDictionary(slot => slot.ToString());
    static readonly Dictionary<string, PartCategory> CategoriesByName = Categories.ToDictionary(category => category.ToString());
    static readonly Dictionary<string, BodySlot> BodyByName = Body.ToDictionary(slot => slot.ToString());

    /// <summary>The slot named bare ("fbrake") or by its key ("fbrake_preset").</summary>
    public static PartSlot? FindSlot(string? name) => PartsByName.TryGetValue(Bare(name), out var slot) ? slot : null;

    /// <summary>The category named bare ("brake") or by its key ("brake_preset").</summary>
    public static PartCategory? FindCategory(string? name) => CategoriesByName.TryGetValue(Bare(name), out var found) ? found : null;

    public static BodySlot? FindBodySlot(string? name) => BodyByName.TryGetValue(name ?? "", out var slot) ? slot : null;

    static string Bare(string? name) => name?.EndsWith(Suffix, StringComparison.Ordinal) == true ? name[..^Suffix.Length] : name ?? "";

    extension(PartSlot slot)
    {
        /// <summary>The slot's key in a car record.</summary>
        public string Key => slot + Suffix;

        public PartCategory Category => slot switch
        {
            PartSlot.fbrake or PartSlot.rbrake => PartCategory.brake,
            PartSlot.frim or PartSlot.rrim => PartCategory.rim,
            PartSlot.ftire or PartSlot.rtire => PartCategory.tire,
            _ => CategoriesByName[slot.ToString()],
        };
    }

    extension(PartCategory category)
    {
        /// <summary>The key of the category's list in a profile, a box or an export.</summary>
        public string Key => category + Suffix;

        /// <summary>A consumable is thrown away, not returned to the spares, when it is replaced.</summary>
        public bool IsConsumable =>
            category is PartCategory.tire or PartCategory.coolant or PartCategory.motoroil or PartCategory.oilfilter
                or PartCategory.headgascet;

        /// <summary>The folder under "presets/" that holds the category's owned-item templates.</summary>
        public string ItemFolder => category == PartCategory.rim ? "rims/prefabs" : category.Folder;

        /// <summary>The folder under "presets/" that holds the category's presets.</summary>
        public string Folder => category switch
        {
            PartCategory.engacc => "engine acc",
            PartCategory.engmount => "engine mount",
            PartCategory.induction => "fi",
            PartCategory.brake => "brakes",
            PartCategory.brakeaids => "brake aids",
            PartCategory.rim => "rims",
            PartCategory.tire => "tires",
            PartCategory.waterpump => "water pump",
            PartCategory.motoroil => "oil",
            PartCategory.oilpump => "oil pump",
            PartCategory.oilfilter => "oil filter",
            PartCategory.block => "engine block",
            PartCategory.headgascet => "head gasket",
            PartCategory.pistonandrods => "piston & rod",
            PartCategory.sparkplugs => "spark plug",
            PartCategory.throttle => "throttle body",
            PartCategory.fuelpump => "fuel pump",
            PartCategory.radiators => "radiator",
            _ => category.ToString(),
        };
    }

    extension(BodySlot slot)
    {
        /// <summary>The slot's key in a car record and of its list in a profile.</summary>
        public string Key => slot.ToString();
    }
}
