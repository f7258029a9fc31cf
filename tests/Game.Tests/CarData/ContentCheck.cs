/*
 * Flattens the shipped catalogue into one sequence of presets, lets two type switches turn each
 * preset into picture and sound paths, and looks up each path that isn't empty through
 * Content.Find. A path that finds nothing becomes one line of text, and the test fails with the
 * lines joined, so a single run shows the whole list.
 */
using Dandeh.Game.CarData;
using Dandeh.Game.Scenes.Items;

namespace Dandeh.Game.Tests.CarData;

/// <summary>Resolves every picture and sound that a preset names. Names of other presets are checked as the catalogue is read.</summary>
public class ContentCheck
{
    static readonly Catalogue Shipped = Catalogue.Shipped;

    /// <summary>
    /// A list added to the catalogue is checked only once it is spread in here as well.
    /// </summary>
    static IEnumerable<Preset> Presets =>
    [
        .. Shipped.Parts.Values.SelectMany(parts => parts), .. Shipped.Models, .. Shipped.BodyParts,
        .. Shipped.Bottles, .. Shipped.Kits, .. Shipped.Boxes, .. Shipped.Keys, .. Shipped.Rivals, .. Shipped.Police,
    ];

    [Fact]
    public void Every_picture_and_sound_of_the_presets_exists()
    {
        // The query is lazy and runs twice, for Any and for the message, which is built even when
        // the test passes.
        var missing = Presets.SelectMany(preset =>
            Missing<Sprite>(preset, Pictures(preset)).Concat(Missing<AudioClip>(preset, Sounds(preset))));
        Assert.False(missing.Any(), string.Join('\n', missing));
    }

    static IEnumerable<string> Missing<T>(Preset preset, IEnumerable<string?> paths) where T : class =>
        paths.Where(path => !string.IsNullOrEmpty(path) && Content.Find<T>(path) is null)
            .Select(path => $"{preset.Source}: {preset} names the missing {typeof(T).Name} \"{path}\"");

    /// <summary>
    /// Empty names go before the folder is put in front. Otherwise an unset rim shadow would become
    /// "rimAtlas/static/", which is no longer empty and would be reported as missing.
    /// </summary>
    static IEnumerable<string?> In(string folder, params IEnumerable<string?> names) =>
        names.Where(name => !string.IsNullOrEmpty(name)).Select(name => folder + name);

    /// <summary>
    /// A preset type without a case throws here, while Sounds just returns nothing for it, so a new
    /// kind of preset shows up through this switch.
    /// </summary>
    static IEnumerable<string?> Pictures(Preset preset) => preset switch
    {
        partsPreset part =>
        [
            part.Pictures.Main, part.Pictures.Over, part.TireSpining,
            .. In("rimAtlas/static/", part.RimShadowspritestring), .. In("rimAtlas/spiniing/", part.RimSpiningString),
        ],
        carPreset model =>
        [
            model.carLogo, model.shadow, ItemCards.PreviewOf(model), CarLots.IsInDealership(model) ? ItemCards.PreviewOf(model) + "-C" : null,
            .. In($"carFiles/{model.atlas}/", model.paintS, model.orgS, model.zirpaintS, model.zirorgS),
        ],
        bodyPartsPreset part =>
            [part.logo, .. In($"carFiles/{part.atlasPath}/", part.org, part.paint, part.light, part.brakelight, part.flasherlight)],
        RivalPreset rival => Livery(saveCarValues.Parse(rival.Record)),
        BottlePreset bottle => [bottle.pic],
        KitPreset kit => [kit.pic],
        packpreset box => [box.pic],
        CARaNDKeyPreset key => [key.pic],
        _ => throw new ArgumentException($"No pictures are known for {preset.GetType()}."),
    };

    /// <summary>
    /// A rival's pictures are named inside its saved car record, which Pictures parses first.
    /// </summary>
    static IEnumerable<string?> Livery(saveCarValues record) =>
    [
        .. In(CarContent.PaintMaterials, record.materialSprite),
        .. In(CarContent.Decals, Enumerable.Range(0, CarSetup.DecalCount).Select(i => record.Decal(i).Sprite)),
    ];

    static IEnumerable<string?> Sounds(Preset preset) => preset switch
    {
        partsPreset part =>
        [
            part.engSound, part.idlesound, part.starterSound, part.turboWhistle, part.turboFlutter,
            part.transmitionwine, part.transmitionshift,
        ],
        carPreset model => [.. model.dialogs],
        _ => [],
    };
}
