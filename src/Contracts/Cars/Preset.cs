using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Cars;

/// <summary>An entry of the catalogue. It is shared by all who hold it, and never changed once it has been read.</summary>
public abstract class Preset
{
    /// <summary>How much money one coin is worth wherever a coin price must be valued.</summary>
    public const int MoneyPerCoin = 1000;

    /// <summary>The asset name: what records, inventories and remote calls know this entry by.</summary>
    [JsonIgnore] public string Name { get; set; } = "";

    /// <summary>The files it was read from, for error messages.</summary>
    [JsonIgnore] public string Source { get; set; } = "";

    public override string ToString() => Name;
}
