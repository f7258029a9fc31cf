using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Cars;

/// <summary>The part of a car record that a paid change sends with "save_car_money".</summary>
public sealed class saveCarValuesMoney : CarSetup
{
    [JsonPropertyOrder(-1)] public bool haveNos;
    [JsonPropertyOrder(-1)] public float currentnNos = 1;
}
