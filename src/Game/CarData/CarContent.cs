namespace Dandeh.Game.CarData;

/// <summary>Where the catalogue lies in the asset index, and how a name from a record or a profile finds its asset there.</summary>
public static class CarContent
{
    public const string BodyParts = "presets/bodyparts/", Packages = "packages/", Rivals = "carRivals/";
    public const string Decals = "decals/", PaintMaterials = "paint materials/";

    /// <summary>The atlas with a picture named after each part but the rims, tyres and brakes.</summary>
    public const string PartPictures = "carFiles/partUi";

    /// <summary>Enters every preset, and the card that stands for it in the player's lists, in the index.</summary>
    public static void Register(Catalogue catalogue, Func<Preset, Node> buildCard)
    {
        void RegisterCard(string folder, Preset item) =>
            Content.Register(folder + item.Name, () => new Template(item.Name, () => buildCard(item)));

        foreach (var part in catalogue.Parts.Values.SelectMany(parts => parts))
        {
            Content.Register(PresetFolder(part.Category) + part.Name, () => part);
            RegisterCard(ItemFolder(part.Category), part);
        }
        RegisterPresets(BodyParts, catalogue.Models);
        RegisterPresets(BodyParts, catalogue.BodyParts);
        RegisterPresets(Packages, catalogue.Keys);
        RegisterPresets(Packages, catalogue.Boxes);
        foreach (var item in catalogue.Bottles.Concat<Preset>(catalogue.Kits).Concat(catalogue.Boxes).Concat(catalogue.Keys))
            RegisterCard(Packages, item);
        foreach (var rival in catalogue.Rivals)
            Content.Register(Rivals + rival.Name, () => new TextFile(Rivals + rival.Name, rival.Record));
    }

    public static string PresetFolder(PartCategory category) => $"presets/{category.Folder}/";

    public static string ItemFolder(PartCategory category) => $"presets/{category.ItemFolder}/";

    /// <summary>The asset of that name, or else of that name without the blanks around it.</summary>
    public static T? TryLoad<T>(string folder, string? name) where T : class =>
        name is null ? null : Content.Find<T>(folder + name) ?? Content.Find<T>(folder + name.Trim());

    static void RegisterPresets<T>(string folder, IEnumerable<T> presets) where T : Preset
    {
        foreach (var preset in presets)
            Content.Register(folder + preset.Name, () => preset);
    }
}
