using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Requests;

/// <summary>A delivery job as the server is told of it.</summary>
public sealed record DeliveryJobBody(
    [property: JsonPropertyName("distance")] int Distance,
    [property: JsonPropertyName("timeInSec")] int TimeInSec,
    [property: JsonPropertyName("speecialReward")] bool SpecialReward,
    [property: JsonPropertyName("rewardPrice")] int RewardPrice,
    [property: JsonPropertyName("done")] bool Done);
