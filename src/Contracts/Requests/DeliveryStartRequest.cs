using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Requests;

/// <summary>The body of "delivery_start"; the job is the JSON text of a <see cref="DeliveryJobBody"/>.</summary>
public sealed record DeliveryStartRequest(
    [property: JsonPropertyName("job")] string Job,
    [property: JsonPropertyName("ezm")] bool Ezm,
    [property: JsonPropertyName("tx")] string Tx) : ITransacted;
