/*
 * Lays out the avatar editor's body, face, colour and hair pages as columns of labelled rows. A
 * row pairs a control with a widget that carries the name of the property it edits, so the pages
 * set out choices, ranges and drag directions and keep no avatar values themselves. Section,
 * Shape, Picker, Swatch and Tints build the rows. The body page needs the panel's instance,
 * because its weight slider goes through the root to refresh the other sliders; the other pages
 * are static.
 */
using Dandeh.Game.Avatar;
using static Dandeh.Game.Avatar.AvatarNames;
using static Dandeh.Game.Scenes.Avatars.AvatarPresets;

namespace Dandeh.Game.Scenes.Avatars;

public sealed partial class AvatarPanel
{
    /// <summary>
    /// RGB values, one tint button each. The hair page passes them with an opacity of 1, so the
    /// free swatch beside them gets no opacity setting.
    /// </summary>
    static readonly uint[] HairDyes = [0x1A1A1A, 0x3A2D22, 0x604938, 0xA18D64, 0x9A4524, 0xA1A1A1, 0x2F5F9E];
    /// <summary>
    /// Applied at an opacity of 0.7, which also makes Tints give the free swatch its opacity
    /// setting.
    /// </summary>
    static readonly uint[] Lipsticks = [0xB8383F, 0xD9667A, 0x8E2A45, 0xC9694A, 0x6E2C2C, 0x7A3E8E];

    /// <summary>A sign of -1 makes a drag upwards, or outwards, raise the value where the editor reports it the other way.</summary>
    Node BodyPage() => Kit.Column(
        Picker("اندام", new()
        {
            Property = new() { propertyName = FaceShapes.Feminine }, blendshapeUseOptionValue = true, valueFromString = true,
            Options = [new() { stringValue = "مردانه" }, new() { stringValue = "میانه", floatValue = 0.5f },
                new() { stringValue = "زنانه", floatValue = 1 }],
        }),
        Shape("قد", BodyValues.Height),
        WeightSlider(),
        Section("تنه",
            Shape("شانه", BodyValues.ShoulderWidth), Shape("بلندی تنه", BodyValues.TorsoHeight, least: 0, sign: -1),
            Shape("سینه", BodyValues.BreastSize, least: 0, most: 0.6f), Shape("کمر", BodyValues.WaistSize, least: -0.6f),
            Shape("لگن", BodyValues.HipWidth, least: -0.5f), Shape("نشیمن", BodyValues.ButtSize, least: 0, most: 0.6f)),
        Section("دست و پا",
            Shape("بازو", BodyValues.UpperArmScale), Shape("ساعد", BodyValues.LowerArmScale),
            Shape("ران", BodyValues.ThighScale), Shape("ساق", BodyValues.CalfScale)),
        Section("سر و گردن",
            Shape("اندازهٔ سر", BodyValues.HeadScale), Shape("دور گردن", BodyValues.NeckScale, least: -0.5f),
            Shape("بلندی گردن", BodyValues.NeckLength, sign: -1))).Gap(Theme.SmallGap);

    /// <summary>The weight sets most other body values, so their sliders follow it.</summary>
    Node WeightSlider() => Shape("وزن", BodyValues.Weight).Out(out Slider slider).With(new OnSceneStart(() => slider.Changed.Subscribe(_ =>
        root.Node.GetAllInChildren<Option_Slider>().ForEach(widget => widget.RefreshUIElement()))));

    /// <summary>
    /// The shapes here keep the default range of -1 to 1, so 0 is the middle of the slider. Shape
    /// decides from the text of the name whether it drives a modifier or a blendshape, so a
    /// misspelt name still builds a slider. The sign of -1 on cheekbones, cheeks and jaw width
    /// reverses the drag only, not the slider.
    /// </summary>
    static Node FacePage() => Kit.Column(
        Section("آمیزهٔ چهره‌ها", HeadMixer()),
        Section("بینی",
            Shape("اندازهٔ بینی", "mod_nose_size"), Shape("پهنای بینی", "mod_nose_width"),
            Shape("جای بینی", "mod_nose_height"), Shape("نوک بینی", "mod_nose_out")),
        Section("چشم و ابرو",
            Shape("باریکی چشم", "mod_eyes_narrow"), Shape("جای چشم", "mod_eyes_height"), Shape("برجستگی چشم", "mod_eyes_depth"),
            Shape("جای ابرو", "mod_brow_height"), Shape("برجستگی ابرو", "mod_brow_depth")),
        Section("دهان", Shape("اندازهٔ دهان", "mod_mouth_size"), Shape("جای دهان", "mod_mouth_height"),
            Shape("برجستگی لب", "mod_mouth_depth")),
        Section("گونه و فک",
            Shape("استخوان گونه", "mod_cheekbone_size", sign: -1), Shape("لپ", "mod_cheeks_size", sign: -1),
            Shape("پهنای فک", "mod_jaw_width", sign: -1), Shape("بلندی فک", "mod_jaw_height"), Shape("چانه", "mod_chin_size")))
                .Gap(Theme.SmallGap);

    /// <summary>
    /// The skin picker changes two meshes in one choice: property names, mesh tags and texture
    /// names are comma-separated lists with the head first and the body second, and must keep that
    /// order. Eye colours come from the enum, so a new member becomes a choice without a change
    /// here. Freckles are a plain 0 to 1 scalar with no dragging on the figure.
    /// </summary>
    static Node ColourPage() => Kit.Column(
        Picker("پوست", Textures(
                new() { propertyName = $"{ColorMap},{ColorMap}", meshTag = $"{HeadTag},{BodyTag}", materialIndex = 0 },
                "T_Skin_Head_01,T_Skin_Body_01", "T_Skin_Head_03,T_Skin_Body_03", "T_Skin_Head_02,T_Skin_Body_02"),
            Swatch("ته‌رنگ پوست", new() { propertyName = SkinTint, materialIndex = 0 }, useOpacity: true)),
        Picker("رنگ چشم", new()
            {
                CustomizationType = Option_Picker.Type.Color, Property = new() { propertyName = EyeColor, meshTag = HeadTag },
                Options = [.. Enum.GetValues<Colouring.EyeColor>().Select(colour => new CC_Property { colorValue = Colouring.Of(colour) })],
            },
            Swatch("رنگ دلخواه چشم", new() { propertyName = EyeColor, meshTag = HeadTag })),
        Picker("خط چشم", Textures(OnHead(Features), "T_Features_01", "T_Features_02", "T_Features_03")),
        Picker("ابرو", Textures(OnHead(FaceZones), "T_Face_Zones_01", "T_Face_Zones_02", "T_Face_Zones_03", "T_Face_Zones_04")),
        SliderRow("کک‌ومک", 0, 1).With(new Option_Slider { CustomizationType = Option_Slider.Type.Scalar, Property = OnHead(Freckles) }),
        Section("رنگ لب", Tints("رنگ لب", () => OnHead(LipsColor), Lipsticks, opacity: 0.7f, clears: true))).Gap(Theme.SmallGap);

    static Node HairPage()
    {
        // Made before the cards because their click and chosen tests both refer to it; it joins
        // the page with the grid below.
        var styles = new Option_Picker { CustomizationType = Option_Picker.Type.Hair };
        // A card's index is its place in the wardrobe's list, which is also the option number. The
        // query is lazy, so enumerating it twice would build a second set of cards.
        var cards = Wardrobe.Hair.Hairstyles.Select((style, index) => PictureCard(style.Icon, () => styles.setOption(index))
            .Named(style.DisplayName).Hint(style.DisplayName).ChosenWhen(() => styles.navIndex == index));
        // The order is that of the picker's choices, with Transparent ahead of the beard textures.
        string[] beards = [Transparent, "T_Beard_Stubble", "T_Beard_Moustache", "T_Beard_Goatee", "T_Beard_Full"];
        return Kit.Column(
            Cards(cards, columns: 5).With(styles),
            Section("رنگ مو", Tints("رنگ مو", () => new() { propertyName = HairTint }, HairDyes, opacity: 1, clears: false)),
            Picker("ریش و سبیل", new()
            {
                CustomizationType = Option_Picker.Type.Stencil, Property = OnHead(Beard), stencilOptions = [.. beards.Select(BeardStencil)],
            }));
    }
}
