using System.Text.Json.Serialization;

namespace Dandeh.Game.CarData.Export;

/// <summary>A box's entry in the export.</summary>
public sealed record packagesForServer(string partName, int rewardCount, int[] money)
{
    /// <summary>The item names of each reward list, written as further keys of the entry.</summary>
    [JsonExtensionData] public Dictionary<string, object> Lists { get; init; } = [];
}
