/*
 * Turns the wardrobe file into the hair and apparel tables that the editor uses, and defines the
 * outfits to draw from. The private records mirror the JSON; Hairstyle and Garment convert them,
 * and Wearable supplies a model template where a model exists. File must stay above Hair and
 * Apparel, since static fields are filled in the order they are written and both read it.
 */
using System.Text.Json;
using Dandeh.Game.Avatar;
using Options = Dandeh.Game.Avatar.scrObj_Outfits_Standard.Outfit_Options;

namespace Dandeh.Game.Scenes.Avatars;

/// <summary>The hair and apparel tables, read from the wardrobe file, and the styles of dress that the randomiser draws from.</summary>
public static class Wardrobe
{
    sealed record Source(Style[] Hair, Slot[] Slots);

    sealed record Style(string Name, string Title, string Shadow, bool CopiesPose = false);

    sealed record Slot(string Label, string MaskProperty, Item[] Items);

    /// <summary>
    /// Values absent from the JSON fall back to null, or to -1 for NeckShrink, and Garment turns
    /// the missing ones into plain defaults.
    /// </summary>
    sealed record Item(string Name, string Title, Variant[]? Variants, string? Mask, float[]? Heel, float NeckShrink = -1);

    sealed record Variant(string Label, string[] Tints, string? Print);

    /// <summary>
    /// The Web defaults match property names regardless of case, so camel-case keys fit these
    /// records.
    /// </summary>
    static readonly Source File = JsonSerializer.Deserialize<Source>(
        Content.Load<TextFile>("models/avatar/wardrobe")!.Text,
        new JsonSerializerOptions(JsonSerializerDefaults.Web) { ReadCommentHandling = JsonCommentHandling.Skip })!;

    public static readonly scrObj_Hair Hair = new()
    {
        Hairstyles = [.. File.Hair.Select(Hairstyle)],
        SkinShadowMapProperty = new() { propertyName = AvatarNames.ShadowMap, meshTag = AvatarNames.HeadTag },
        HairTintProperty = new() { propertyName = AvatarNames.HairTint, colorValue = Colouring.Of(Colouring.HairColor.DarkBrown) },
    };

    public static readonly IReadOnlyList<scrObj_Apparel> Apparel =
    [
        .. File.Slots.Select(slot => new scrObj_Apparel
        {
            Label = slot.Label, SkinMaskProperty = new() { propertyName = slot.MaskProperty }, Items = [.. slot.Items.Select(Garment)],
        }),
    ];

    public static readonly scrObj_Outfits_Standard Outfits = new()
    {
        Outfits =
        [
            new("Street", [Any(0, "Default", "Hoodie", "Jacket"), Any(1, "Default", "Cargo"),
                Any(2, "Default", "HighTop"), Hat(0.6f, "Cap", "Beanie")]),
            new("Summer", [Any(0, "Default", "Polo"), Any(1, "Default", "Shorts"), Any(2, "Default", "Loafers"), Hat(0.75f, "Cap")]),
            new("Pit lane",
                [Any(0, "Racing", "Hoodie"), Any(1, "Track") with { MatchMaterials = true }, Any(2, "HighTop"), Hat(0.7f, "Cap")]),
            new("Town", [Any(0, "Coat", "Polo", "Jacket"), Any(1, "Default"), Any(2, "Loafers"), Hat(1)]),
        ],
    };

    /// <summary>
    /// Null passes through as null, so optional masks and prints need no check by the caller.
    /// </summary>
    public static Sprite? Texture(string? name) => name is null ? null : Content.Load<Sprite>("avatar/" + name);

    /// <summary>
    /// Builds garment names by putting each kind in place of "Default" in the slot's plain garment:
    /// "LowerBody_Default" with "Cargo" gives "LowerBody_Cargo", while the kind "Default" gives the
    /// plain one itself. Names are not checked against the file here, so a misspelt kind goes
    /// unnoticed.
    /// </summary>
    static Options Any(int slot, params string[] kinds)
    {
        var plain = scrObj_Randomizer_Standard.DefaultClothes[slot];
        return new(plain, [.. kinds.Select(kind => plain.Replace("Default", kind))]);
    }

    /// <summary>
    /// The chance is that of wearing the plain entry of slot 3. Hat(1) lists no kinds, so the plain
    /// entry is the only choice.
    /// </summary>
    static Options Hat(float bareChance, params string[] kinds) => Any(3, kinds) with { DefaultChance = bareChance };

    static scrObj_Hair.Hairstyle Hairstyle(Style style) =>
        new(style.Name, Wearable("hair", style.Name, _ => new(AvatarShaders.Hair)), Texture(style.Shadow), style.CopiesPose)
        {
            DisplayName = style.Title, Icon = Texture("icons/" + style.Name),
        };

    /// <summary>
    /// Icons are found by a variant's position, so the second variant uses the name ending in _1,
    /// and reordering variants in the file shifts their pictures. A heel counts only with exactly
    /// three numbers; null or another length gives no offset. Each tint string becomes one material
    /// definition, and all of a variant's definitions share its print.
    /// </summary>
    static scrObj_Apparel.Apparel Garment(Item item) =>
        new(item.Name, Wearable("apparel", item.Name, slot => Cloth(item, slot)), item.Title)
    {
        Mask = Texture(item.Mask),
        NeckShrink = item.NeckShrink,
        FootOffset = item.Heel is [var lift, var foot, var toes] ? new(lift, foot, toes) : new(),
        Materials = [.. (item.Variants ?? []).Select((variant, index) => new CC_Apparel_Material_Collection
        {
            Label = variant.Label,
            Icon = Texture($"icons/{item.Name}_{index}"),
            MaterialDefinitions = [.. variant.Tints.Select(tints => Colours(tints.Split(' '), Texture(variant.Print)))],
        })],
    };

    /// <summary>
    /// A channel that is missing or can't be parsed becomes black, so a string with two colours
    /// leaves channels 2 and 3 black.
    /// </summary>
    static CC_Apparel_Material_Definition Colours(string[] tints, Sprite? print)
    {
        return new(Tint(0), Tint(1), Tint(2), Tint(3), print);

        Color Tint(int channel) => Color.TryParse(tints.ElementAtOrDefault(channel), out var color) ? color : Color.Black;
    }

    /// <summary>
    /// Called for each material slot whenever the model is built, so every worn garment has
    /// materials of its own to tint. Only slot 0 gets the garment's pattern.
    /// </summary>
    static Material Cloth(Item item, int slot)
    {
        var material = new Material(AvatarShaders.Cloth);
        material.SetTexture(AvatarNames.Pattern, slot == 0 ? Texture("T_Pattern_" + item.Name) : null);
        return material;
    }

    /// <summary>An entry without a model leaves its slot bare.</summary>
    static Template? Wearable(string folder, string name, Func<int, Material> materialFor) =>
        $"avatar/{folder}/{name}" is var path && Content.Paths<Model>("avatar").Contains(path)
            ? new(name, () => Content.Load<Model>(path)!.Build((_, slot) => materialFor(slot)))
            : null;
}
