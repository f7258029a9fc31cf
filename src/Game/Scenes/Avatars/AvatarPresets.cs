/*
 * Defines the three starting avatars as complete character records, and the JSON text of the first
 * as the default. Character turns a few choices into a record, filling every known shape and
 * property, while OnHead and BeardStencil build the entries aimed at the head mesh. The static
 * fields depend on their order: BareLips comes before All, which reads it, and DefaultJson after
 * All.
 */
using Dandeh.Game.Avatar;
using static Dandeh.Game.Avatar.AvatarNames;

namespace Dandeh.Game.Scenes.Avatars;

/// <summary>The three ready-made characters. Each lists every value, so that applying one leaves nothing of the avatar before it.</summary>
public static class AvatarPresets
{
    public const string Medium = "آرش", Short = "سارا", Tall = "کاوه";

    /// <summary>
    /// With alpha 0 the face shader ignores this red, green and blue and draws the lips as slightly
    /// darkened skin.
    /// </summary>
    static readonly Color BareLips = new(0.8f, 0.4f, 0.38f, 0);

    /// <summary>
    /// The order must stay medium, short, tall, because the scene looks up the shown character's
    /// name here by the same number that picks its figure.
    /// </summary>
    public static readonly scrObj_Presets All = new()
    {
        Presets =
        [
            Character(
                Medium, "Hair_Short", Colouring.HairColor.DarkBrown, Colouring.EyeColor.LightBrown, skin: 1, eyes: 1, brows: 1, Transparent,
                [("UpperBody_Jacket", 0), ("LowerBody_Default", 0), ("Footwear_Default", 0)], lips: BareLips, ("mod_jaw_width", 0.1f)),
            Character(
                Short, "Hair_Long", Colouring.HairColor.MediumBrown, Colouring.EyeColor.Green, skin: 1, eyes: 2, brows: 2, Transparent,
                [("UpperBody_Coat", 1), ("LowerBody_Default", 1), ("Footwear_Heeled", 1)], lips: new(0.72f, 0.22f, 0.27f, 0.55f),
                (FaceShapes.Feminine, 1), (BodyValues.Height, -1), (BodyValues.ShoulderWidth, -0.4f), (BodyValues.HeadScale, -0.4f),
                (BodyValues.UpperArmScale, -0.7f), (BodyValues.LowerArmScale, -0.6f)),
            Character(
                Tall, "Hair_Quiff", Colouring.HairColor.Black, Colouring.EyeColor.MediumBrown, skin: 3, eyes: 1, brows: 3, "T_Beard_Full",
                [("UpperBody_Racing", 1), ("LowerBody_Cargo", 2), ("Footwear_HighTop", 1)], lips: BareLips,
                (BodyValues.Height, 0.9f), (BodyValues.ShoulderWidth, 0.6f), (BodyValues.UpperArmScale, 0.5f), ("shp_head_02", 0.6f)),
        ],
    };

    public static readonly string DefaultJson = AvatarJson.Write(All.Presets[0]);

    /// <summary>
    /// Shapes that are not passed get 0, since FirstOrDefault then yields an empty pair: the first
    /// preset sets only mod_jaw_width to 0.1. A shape name outside the concatenated lists is
    /// dropped without an error. Clothes come in slot order, and the last default garment with
    /// material 0 is appended to both lists, which must stay equally long: the second preset's
    /// materials become 1, 1, 1, 0. Skin 3 picks T_Skin_Head_03 and T_Skin_Body_03, so the numbers
    /// must be single digits.
    /// </summary>
    static CC_CharacterData Character(
        string name, string hair, Colouring.HairColor hairColor, Colouring.EyeColor eyeColor, int skin, int eyes, int brows, string beard,
        (string Name, int Variant)[] clothes, Color lips, params (string Name, float Value)[] shapes) => new()
        {
            CharacterName = name,
            Blendshapes =
            [
                .. BodyValues.Stored.Concat(FaceShapes.Features).Concat(FaceShapes.Heads).Append(FaceShapes.Feminine).Select(shape =>
                    new CC_Property { propertyName = shape, floatValue = shapes.FirstOrDefault(own => own.Name == shape).Value }),
            ],
            HairNames = [hair],
            ApparelNames = [.. clothes.Select(item => item.Name), scrObj_Randomizer_Standard.DefaultClothes[^1]],
            ApparelMaterials = [.. clothes.Select(item => item.Variant), 0],
            FloatProperties = [OnHead(Freckles), .. BeardStencil(beard).Placement()],
            TextureProperties =
            [
                OnHead(ColorMap, $"T_Skin_Head_0{skin}"),
                new() { propertyName = ColorMap, stringValue = $"T_Skin_Body_0{skin}", materialIndex = 0, meshTag = BodyTag },
                OnHead(Features, $"T_Features_0{eyes}"), OnHead(FaceZones, $"T_Face_Zones_0{brows}"), OnHead(Beard, beard),
            ],
            ColorProperties =
            [
                new() { propertyName = HairTint, colorValue = Colouring.Of(hairColor) },
                new() { propertyName = EyeColor, colorValue = Colouring.Of(eyeColor), meshTag = HeadTag },
                new() { propertyName = SkinTint, colorValue = new(0.9f, 0.7f, 0.55f, 0), materialIndex = 0 },
                new() { propertyName = LipsColor, colorValue = lips, materialIndex = 0, meshTag = HeadTag },
            ],
        };

    public static CC_Property OnHead(string property, string texture = "") =>
        new() { propertyName = property, stringValue = texture, materialIndex = 0, meshTag = HeadTag };

    /// <summary>
    /// Its Placement supplies the beard's position, size and rotation as number properties, so a
    /// preset also resets a beard that was moved before.
    /// </summary>
    public static CC_Stencil BeardStencil(string texture) =>
        new(Wardrobe.Texture(texture), tintable: true) { basePropertyName = Beard, materialIndex = 0, meshTag = HeadTag };
}
