/*
 * Builds the colour page and the material page, each around a component that turns its controls
 * into changes on the car. Both components are registered through Editor, so that ReloadEditors
 * can restart them when the car's look is replaced from elsewhere. The previews and chosen marks
 * read the car itself, not the controls, and so show what is really on it.
 */
using Dandeh.Game.CarData;
using Dandeh.Game.Livery;

namespace Dandeh.Game.Scenes.Styling;

public sealed partial class PaintShopScene
{
    const string LiveryPrefix = "livery_";
    const float MaterialHeight = 52, SampleHeight = 72;

    Node ColorPage()
    {
        var sample = Kit.Layers().On(Theme.Raised, Theme.Hairline).Sized(height: SampleHeight);
        var (hueDot, saturationDot) = (Swatches.Dot(), Swatches.Dot());
        var page = Kit.Scroll(Kit.Column(
            sample.EveryFrame(() => sample.Require<Surface>().Color = Car.carcolor),
            Kit.Figure().Centred().Out(out Label numbers),
            Mixer("فام", hueDot, out var hue),
            Mixer("غلظت", saturationDot, out var saturation),
            Mixer("روشنایی", null, out var brightness),
            Kit.Muted("رنگ‌های آماده")).As(out var column));
        // Made after the sliders and dots because it needs them, and before the swatch grid, whose
        // clicks call it.
        var picker = Editor(new colorScript
        {
            cv = Car, hueSlider = hue, saturationSlider = saturation, brightnessSlider = brightness, colorText = numbers,
            HUEcolor = hueDot.Require<Surface>(), saturationColor = saturationDot.Require<Surface>(),
        });
        // Hue is painted at full strength, saturation at the chosen hue, and brightness at the
        // chosen hue and saturation. With hue 0, the saturation track runs from white to red.
        hue.PaintTrack = Swatches.Track(at => Color.FromHsv(at, 1, 1));
        saturation.PaintTrack = Swatches.Track(at => Color.FromHsv(hue.Value, at, 1));
        brightness.PaintTrack = Swatches.Track(at => Color.FromHsv(hue.Value, saturation.Value, at));
        // A swatch moves the sliders instead of colouring the car, since a colour set on the car
        // alone would be overwritten from the sliders in the next frame.
        column.Add(Swatches.Grid(color => picker.SetSliders(color.R, color.G, color.B, color.A), () => Car.carcolor));
        return page.With(picker);

        static Node Mixer(string name, Node? dot, out Slider slider) =>
            Kit.Column(Kit.Row(Kit.Text(name).Grow(), dot), Kit.Slider(out slider).Named(name)).Gap(0);
    }

    Node MaterialPage()
    {
        // Splits the pictures in two: true holds names starting with livery_, false the rest. A
        // lookup gives an empty group for a missing key, so either kind may be absent.
        var pictures = Content.List<Sprite>(CarContent.PaintMaterials).ToLookup(sprite => sprite.Name.StartsWith(LiveryPrefix));
        var (materials, liveries) = (Kit.Grid(3).Gap(Theme.SmallGap), Kit.Grid(2).Gap(Theme.SmallGap));
        // The slider's value is a fraction and the label shows it times 100, without decimals:
        // 0.35 reads 35%.
        var opacityRow = Kit.Slider("پوشش", out var opacity, out var percent);
        var picker = Editor(new materialInstaller
        {
            carSticker = Car.decalm, colora = opacity,
            spritePrefab = PictureButton(MaterialHeight, ImageFit.Cover, () => Car.decalm.Sprite),
            material = new([.. pictures[false]], materials), onedecals = new([.. pictures[true]], liveries),
        });
        // Removing the cover goes through the same OnButtonClick as choosing one, with null for
        // the picture, and is possible just while the car has one.
        return Kit.Column(
                Kit.Scroll(Kit.Column(Kit.Muted("جنس رنگ"), materials, Kit.Muted("طرح یک‌تکه"), liveries).Gap(Theme.SmallGap)).Grow(),
                opacityRow.EveryFrame(() => percent.Set($"{opacity.Value * 100:F0}%")),
                Kit.Button("بدون کاور", () => picker.OnButtonClick(null), "close").EnabledWhen(() => Car.decalm.Sprite is not null))
            .With(picker);
    }

    /// <summary>A catalogue's button, marked while its picture is the one in use.</summary>
    static Template PictureButton(float height, ImageFit fit, Func<Sprite?> inUse) => new("Picture", () =>
    {
        // The image is captured so that the button can compare its own picture with the one in
        // use. The null check keeps a button still without a picture from being marked when
        // nothing is in use.
        var face = Kit.Layers(Kit.Picture(fit: fit).Anchored(Anchor.Fill).Out(out Image image));
        return Kit.Skinned(face, new Button(), Swatches.Mount, Swatches.ChosenMount, inks: false)
            .Sized(height: height).Padded(Theme.SmallGap).ChosenWhen(() => image.Sprite is not null && image.Sprite == inUse());
    });
}
