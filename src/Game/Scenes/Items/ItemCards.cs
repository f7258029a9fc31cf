using Dandeh.Game.CarData;

namespace Dandeh.Game.Scenes.Items;

/// <summary>The card of each thing that a player can own: a picture (the child "Image") over its name and what it does.</summary>
public static class ItemCards
{
    public const float Width = 232, PictureSize = 144;

    public static Node Build(Preset item) => item switch
    {
        partsPreset part => Card(Picture(part), part.partName, part.description).With(new partpresetcontainer { pp = part }),
        BottlePreset bottle => Card(Kit.Picture(bottle.pic), bottle.nameE, bottle.info).With(new bottleDets(bottle)),
        packpreset box => Card(Kit.Picture(box.pic), box.partName, box.info).With(new packpresetcontainer { pp = box }),
        KitPreset kit => Card(Kit.Picture(kit.pic), kit.title, kit.info),
        CARaNDKeyPreset { CP: { } model } => Card(Kit.Picture(PreviewOf(model)), model.carname, model.engineSpecs),
        CARaNDKeyPreset key => Card(Kit.Picture(key.pic), key.title, PrizesOf(key)),
        _ => throw new ArgumentException($"{item} is nothing that a player owns.", nameof(item)),
    };

    /// <summary>A part's picture, with a tyre's rim or a disc's calliper over it. It takes the size it is given.</summary>
    public static Node Picture(partsPreset part)
    {
        var picture = Kit.Picture(part.Pictures.Main);
        if (part.Pictures.Over is not { } path)
            return picture;
        // Each picture fills the box, so the upper one is brought back to its true size beside the lower.
        var over = Kit.Picture(path).Named("Image_Second");
        var scale = WidthOf(over) / WidthOf(picture);
        over.LocalScale = new(scale, scale, 1);
        return picture.Add(over);

        static float WidthOf(Node image) => image.Require<Image>().Sprite?.Bounds.Width ?? 1;
    }

    public static string PreviewOf(carPreset model) => $"Cars/{model.carJunkString}/{model.carJunkString}";

    static string PrizesOf(CARaNDKeyPreset key) =>
        "یکی از این خودروها: " + string.Join("، ", key.Prizes.Select(name => Catalogue.Shipped.Keys.Named(name)?.title));

    static Node Card(Node picture, string name, string description) => Kit.Inset(Kit.Column(
        picture.Named("Image").Sized(height: PictureSize),
        Kit.Text(name).Bold().Centred().Named("Name"),
        Kit.Caption(description).Centred().Named("Description")).Gap(Theme.SmallGap)).Sized(Width);
}
