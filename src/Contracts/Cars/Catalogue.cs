namespace Dandeh.Contracts.Cars;

/// <summary>Everything a car can be built from and a player can own. The game and the server read the same files into it.</summary>
public sealed partial class Catalogue
{
    /// <summary>The body part that fills a slot without showing anything.</summary>
    public const string NoBodyPart = "none";

    const string ResourceFolder = "presets/";

    static readonly Lazy<Catalogue> shipped = new(() => new Catalogue(ShippedFiles()));

    readonly Dictionary<PartCategory, IReadOnlyList<partsPreset>> parts = [];
    readonly Dictionary<PartCategory, string> titles = [];
    readonly Dictionary<string, bodyPartsPreset> bodyParts = [];

    /// <summary>The catalogue of content/presets, which the build embeds.</summary>
    public static Catalogue Shipped => shipped.Value;

    /// <summary>The parts of each category, the stock one first.</summary>
    public IReadOnlyDictionary<PartCategory, IReadOnlyList<partsPreset>> Parts => parts;

    public IReadOnlyCollection<bodyPartsPreset> BodyParts => bodyParts.Values;

    /// <summary>The car models, cheapest first.</summary>
    public IReadOnlyList<carPreset> Models { get; }

    public IReadOnlyList<BottlePreset> Bottles { get; }
    public IReadOnlyList<KitPreset> Kits { get; }
    public IReadOnlyList<packpreset> Boxes { get; }

    /// <summary>The keys, then the won cars that they give.</summary>
    public IReadOnlyList<CARaNDKeyPreset> Keys { get; }

    /// <summary>The offline rivals, slowest first.</summary>
    public IReadOnlyList<RivalPreset> Rivals { get; }

    /// <summary>The police cars, slowest first.</summary>
    public IReadOnlyList<RivalPreset> Police { get; }

    /// <summary>What a category is called on screen.</summary>
    public string Title(PartCategory category) => titles[category];

    /// <summary>The part that every car may fit for nothing.</summary>
    public partsPreset StockPart(PartCategory category) => parts[category][0];

    public partsPreset? FindPart(PartCategory category, string? name) => parts[category].Named(name);

    public carPreset? FindModel(string? name) => Models.Named(name) ?? Models.Named(name?.Trim());

    public bodyPartsPreset? FindBodyPart(string? name) =>
        name is null ? null : bodyParts.GetValueOrDefault(name) ?? bodyParts.GetValueOrDefault(name.Trim());

    /// <summary>The record of a spot without a car. It is complete, so that it loads like any other.</summary>
    public saveCarValues EmptySpot()
    {
        var record = Models[0].DefaultRecord();
        record.haveCarOnSpot = false;
        return record;
    }

    /// <summary>The preset files as they were embedded, with their paths under content/presets.</summary>
    public static IEnumerable<(string Path, string Text)> ShippedFiles()
    {
        var assembly = typeof(Catalogue).Assembly;
        foreach (string name in assembly.GetManifestResourceNames().Where(name => name.StartsWith(ResourceFolder)))
        {
            using var reader = new StreamReader(assembly.GetManifestResourceStream(name)!);
            yield return (name[ResourceFolder.Length..].Replace('\\', '/'), reader.ReadToEnd());
        }
    }
}
