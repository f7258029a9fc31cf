using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Requests;

/// <summary>The body of "save_car_money": the paid subset of a car record and its price.</summary>
public sealed record SaveCarMoneyRequest<TValues>(
    [property: JsonPropertyName("car")] int Car,
    [property: JsonPropertyName("cost")] int Cost,
    [property: JsonPropertyName("values")] TValues Values,
    [property: JsonPropertyName("tx")] string Tx) : ITransacted;
