/*
 * Loads the catalogue, then takes the categories in turn: doTheMagic reads presets into the
 * category's list through Read, and saveTheGoodies writes that list to files. Required elements
 * are fetched through Child, which throws when one is missing and so ends the run. Files of the
 * categories already finished stay on disk.
 */
using System.Xml;
using System.Xml.Linq;

namespace Dandeh.Game.DevTools.Presets;

/// <summary>Turns an XML catalogue of body parts into preset files, one for each texture of each entry.</summary>
public sealed class xmlTobpp : Component
{
    /// <summary>
    /// Each word is at once the element that holds the entries, a required child of orderInLayers
    /// and a key of Converted.
    /// </summary>
    public static readonly string[] Categories =
    [
        "ACCESSORY", "FBUMPER", "FLIGHT", "FWIDE", "GLASS", "HAND", "HOOD", "IN", "RBUMPER", "RLIGHT",
        "ROOF", "ROOFLIGHT", "RS", "RWIDE", "SIDEMIRROR", "SIDESKIRT", "SPOILER", "TANK", "WING", "ZEH",
    ];

    public string xmlPath = "", destenition = "", partFamillyName = "";

    /// <summary>A part whose name holds a brand's word gets that brand's icon. Parts of the first brand fit every car.</summary>
    public List<string> brandNames = [];

    /// <summary>
    /// Runs parallel to brandNames: a brand without an entry at its index throws, while a null
    /// entry gives no logo rather than the default one.
    /// </summary>
    public List<Sprite?> brandIcons = [];
    public string defaltDesc = "";
    public Sprite? defalticon;

    /// <summary>The converted presets by category word; a second run adds a second set.</summary>
    public readonly Dictionary<string, List<bodyPartsPreset>> Converted =
        Categories.ToDictionary(word => word, _ => new List<bodyPartsPreset>());

    XDocument doc = new();

    public void doIt()
    {
        using (var file = File.OpenRead(xmlPath))
            doc = XDocument.Load(XmlReader.Create(file));
        var order = Child(Child(doc, "CarData"), "orderInLayers");
        // ConvertAll reads all the layers before the loop begins, so a missing or malformed one
        // stops the run before any file is written.
        foreach (var (word, layer) in Array.ConvertAll(Categories, word => (word, (int)Child(order, word))))
            doTheMagic(word, Converted[word], layer);
    }

    void doTheMagic(string category, List<bodyPartsPreset> list, int layer)
    {
        foreach (var entry in doc.Descendants(category).Elements("CatData"))
        {
            // An entry without textures gives no preset, but must be as well formed as the others.
            Read(entry, texture: "", layer);
            list.AddRange(entry.Elements("nameTexture").Elements("string").Select(texture => Read(entry, texture.Value, layer)));
        }

        // The list still holds the presets of earlier runs, so a second run writes those again as
        // well.
        saveTheGoodies(list, destenition, category, partFamillyName);
    }

    static void saveTheGoodies(List<bodyPartsPreset> list, string folder, string category, string family)
    {
        foreach (var part in list)
        {
            // With family "Fam" and category "HOOD", a part without a name becomes "Fam HOOD no
            // name". Parts that end up with the same name share one path.
            var name = FileNames.Plain($"{family} {category} {(part.Name == "" ? "no name" : part.Name)}");
            SafeFile.Write(Path.Combine(folder, name + ".json"), PresetWriter.BodyPartFile(name, part));
        }
    }

    bodyPartsPreset Read(XElement entry, string texture, int layer)
    {
        // The cast parses by XML rules, whatever the culture: "0.5" is a half everywhere, and
        // empty text throws.
        float Number(string element) => (float)Child(entry, element);
        // The catalogue's z is not read; the caller gives 0 for a position and 1 for a scale.
        Vector3 Point(string element, float z) =>
            new((float)Child(Child(entry, element), "x"), (float)Child(Child(entry, element), "y"), z);
        // Goes through Elements rather than Child, so an entry without labsType is allowed and is
        // sold in no lab.
        bool SoldIn(string lab) => entry.Elements("labsType").Elements("LabType").Any(word => word.Value == lab);

        var name = Child(entry, "name").Value;
        // The first word in list order that occurs in the name wins, ignoring case; -1 means none
        // did.
        var brand = brandNames.FindIndex(word => name.Contains(word, StringComparison.OrdinalIgnoreCase));
        // The sprite names derive from the texture: "hood1" gives "hood1-L", "hood1-BL" and
        // "hood1-FL", and with the entry name "X" the preset is called "hood1X".
        return new()
        {
            Name = texture + name, partname = name, layer = layer, paint = Child(entry, "nameTexturePaint").Value,
            org = texture, light = texture + "-L", brakelight = texture + "-BL", flasherlight = texture + "-FL",
            cost = (int)Child(entry, "C"), aero = Number("A"), weight = Number("S"), atractivity = Number("B"),
            safety = Number("H"), downforce = Number("HP"), position = Point("transition", 0), scale = Point("scale", 1),
            lab1 = SoldIn("STOCKCITY"), lab2 = SoldIn("TLUX"), lab3 = SoldIn("KAMIKAZE"), lab4 = SoldIn("GREENDIAMOND"),
            logo = (brand < 0 ? defalticon : brandIcons[brand])?.Path, usablefor = brand == 0 ? "" : defaltDesc,
        };
    }

    static XElement Child(XContainer parent, string name) =>
        parent.Element(name) ?? throw new InvalidDataException($"The element \"{name}\" is missing.");
}
