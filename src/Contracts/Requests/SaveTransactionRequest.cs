using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Requests;

/// <summary>The body of "save_transaction": a currency change and the storage objects that go with it.</summary>
public sealed record SaveTransactionRequest(
    [property: JsonPropertyName("amount")] CurrencyAmount Amount,
    [property: JsonPropertyName("Level")] long Level,
    [property: JsonPropertyName("storage")] IReadOnlyList<StorageInitItem> Storage,
    [property: JsonPropertyName("tx")] string Tx) : ITransacted;
