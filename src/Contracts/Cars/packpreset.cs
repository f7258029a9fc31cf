namespace Dandeh.Contracts.Cars;

/// <summary>One kind of reward box and all that it may hold.</summary>
public sealed class packpreset : Preset
{
    /// <summary>The reward lists that are not part categories.</summary>
    public const string Cars = "cars", RepairKits = "repairKits", Keys = "keys", Bottles = "bottles";

    public string partName = "", pic = "", info = "";

    /// <summary>How many items one opening gives, 1 to 3.</summary>
    public int rewardCount;
    public bool carKey, bodyRepairKit, engineRepairKit;

    /// <summary>Which of the five backgrounds the opening shows.</summary>
    public int bg = 1;
    public int[] itemCats = [];

    /// <summary>The sums of money of which an opening gives one.</summary>
    public int[] money = [];

    /// <summary>Item names by reward list: a part category's key, or one of the four lists above.</summary>
    public Dictionary<string, string[]> rewards = [];

    /// <summary>The names of all forty reward lists.</summary>
    public static IEnumerable<string> Lists => [.. Slots.Categories.Select(category => category.Key), Cars, RepairKits, Keys, Bottles];

    public IReadOnlyList<string> this[string list] => rewards.GetValueOrDefault(list, []);
}
