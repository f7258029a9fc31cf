using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Cars;

/// <summary>A key that wins a car, or a won car that waits for a garage spot.</summary>
public sealed class CARaNDKeyPreset : Preset
{
    public bool carkey;
    public string title = "", pic = "";

    /// <summary>The key's price tier, 1 to 4.</summary>
    public int keyType;

    /// <summary>The won-car entries that a key can give; a key of type n fills list n.</summary>
    public string[] type1 = [], type2 = [], type3 = [], type4 = [];

    public bool car;
    [JsonIgnore] public carPreset? CP { get; set; }
    public string BgColor = "#FFFFFFFF";

    public IEnumerable<string> Prizes => [.. type1, .. type2, .. type3, .. type4];
}
