using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Replies;

/// <summary>One part in the part shop's catalogue. Its prices are in coins when its preset says so.</summary>
public sealed class ItemData
{
    public string? name, category;

    /// <summary>The list price, and the price that is charged.</summary>
    public int price, discounted;

    /// <summary>Purchases allowed per day (0: any number), and how many of today's are left.</summary>
    public int daily, left;

    /// <summary>The delivery time; 0 is at once.</summary>
    public int minutes;

    /// <summary>The part's preset, which the client attaches after decoding.</summary>
    [JsonIgnore] public partsPreset? Object;
}
