/*
 * Builds the rows, cards and colour controls from which the editor's pages are put together. Each
 * helper makes the visible control from the kit and attaches an option widget holding the
 * property, so the widget does the editing and the helper only wires it up. Tints contains a
 * Swatch, a Swatch opens a ColourPanel through a template, and the panel's tracks are painted by
 * Ramp and PaintHues.
 */
using Dandeh.Game.Avatar;

namespace Dandeh.Game.Scenes.Avatars;

public sealed partial class AvatarPanel
{
    /// <summary>
    /// NameWidth is shared by slider and picker rows, so that their controls line up in one column.
    /// </summary>
    const float NameWidth = 108, ReadoutWidth = 40, MixerHeight = 96, CardHeight = 84;
    /// <summary>
    /// At full saturation and value only one of red, green and blue changes within a sixth of the
    /// hue circle, so six straight blends show the hues exactly; fewer would skip some.
    /// </summary>
    const int HueSteps = 6;

    static Node Section(string title, params IEnumerable<Node?> rows) =>
        Kit.Column([Kit.Caption(title).Bold().Tinted(Theme.Accent), .. rows]).Gap(2).Margin(new(Top: Theme.SmallGap));

    /// <summary>
    /// The row only shows and moves a value; callers attach the widget that ties it to a property.
    /// </summary>
    static Node SliderRow(string name, float least, float most)
    {
        var track = Kit.Slider(out var slider, least, most).Named(name).Grow();
        // Shown in hundredths, so -0.35 reads as -35. The left-to-right mark keeps the minus sign
        // in front of the digits within right-to-left text.
        var readout = Kit.Caption().Centred().Sized(ReadoutWidth).Showing(() => "\u200E" + Maths.RoundToInt(slider.Value * 100));
        return Kit.Row(Kit.Text(name).Sized(NameWidth), track, readout).Gap(Theme.SmallGap);
    }

    /// <summary>
    /// A name that contains the body values' mark is edited as a modifier, any other as a
    /// blendshape. The sign goes to the drag multiplier alone, so least and most keep their
    /// meaning.
    /// </summary>
    static Node Shape(string name, string shape, float least = -1, float most = 1, float sign = 1) =>
        SliderRow(name, least, most).With(new Option_Slider
    {
        CustomizationType = shape.Contains(BodyValues.Mark) ? Option_Slider.Type.ModifyType : Option_Slider.Type.Blendshape,
        Property = new() { propertyName = shape }, UsesDragCustomization = true, dragMultiplier = sign,
    });

    /// <summary>
    /// One slider per entry in FaceShapes.Heads, made from the template. The row is both the
    /// widget's node and the container it is given.
    /// </summary>
    static Node HeadMixer()
    {
        var row = Kit.EvenRow().Sized(height: MixerHeight);
        return row.With(new Option_Proportional_Sliders
        {
            Properties = [.. FaceShapes.Heads.Select(head => new CC_Property { propertyName = head })],
            Container = row,
            SliderTemplate = new("Head", () => Kit.Slider(out _).AtLeast().Sized(height: MixerHeight).Grow()),
        });
    }

    /// <summary>
    /// The widget sits on the inner row with the arrows, and its text field is filled while that
    /// row is being built. The swatch stays outside it and may be null.
    /// </summary>
    static Node Picker(string name, Option_Picker picker, Node? swatch = null) => Kit.Row(
        Kit.Text(name).Sized(NameWidth),
        Kit.Row(
                Kit.PreviousButton(picker.navLeft),
                Kit.Figure().Centred().Grow().Out(out picker.OptionText),
                Kit.NextButton(picker.navRight))
            .Named(name).Grow().With(picker),
        swatch).Gap(Theme.SmallGap);

    /// <summary>
    /// A choice stays one string even when it lists several textures, so
    /// "T_Skin_Head_01,T_Skin_Body_01" is a single option.
    /// </summary>
    static Option_Picker Textures(CC_Property property, params string[] choices) => new()
    {
        CustomizationType = Option_Picker.Type.Texture, Property = property,
        Options = [.. choices.Select(choice => new CC_Property { stringValue = choice })],
    };

    static Node Cards(IEnumerable<Node>? cards = null, int columns = 4) => Kit.Grid(columns, cards ?? []).Gap(Theme.SmallGap);

    static Node PictureCard(Sprite? picture, Action? onClick) =>
        Kit.Card(onClick, new Node("Picture").With(new Image { Sprite = picture }).Grow()).Padded(2).Sized(height: CardHeight);

    static Node Dot(Node? over = null) => Kit.Skinned(
        Kit.Layers(Kit.Picture("studio/dot"), over).Padded(Theme.SmallGap).Sized(Theme.ControlHeight, Theme.ControlHeight),
        new Button(), Look.Quiet, inks: false);

    /// <summary>A dot of the colour inside a ring of hues, which opens the sliders.</summary>
    static Node Swatch(string name, CC_Property property, bool useOpacity = false)
    {
        var dot = Dot(Kit.Picture("studio/hues").Margin(-4)).Named(name).Hint(name).Out(out Button button).Out(out Image icon);
        var picker = new Option_Color_Picker
        {
            Property = property, useOpacity = useOpacity, pickerIcon = icon, hsvSliders = new("Colour", ColourPanel),
        };
        // The click goes to the picker, which holds a template for the panel instead of a finished
        // one.
        button.Clicked.Add(picker.toggleSliders);
        // Refreshing each frame lets the dot follow a colour set elsewhere, such as by the fixed
        // tints beside it.
        return dot.With(picker).EveryFrame(picker.RefreshUIElement);
    }

    /// <summary>Fixed colours beside a free one. Where clearing makes no sense, its button stays out of sight.</summary>
    static Node Tints(string name, Func<CC_Property> property, uint[] colours, float opacity, bool clears)
    {
        var clear = Kit.IconButton("close", "بی‌رنگ", look: Look.Quiet);
        clear.Active = clears;
        // The factory is called here and again for the tint buttons, so the two widgets need not
        // share one property object.
        var swatch = Swatch(name + " دلخواه", property(), useOpacity: opacity < 1);
        var tints = new Option_Tint_Buttons
        {
            property = property(), tints = [.. colours.Select(rgb => Color.Hex(rgb, opacity))], ButtonTemplate = new("Tint", () => Dot()),
            customEvent = { () => UiInput.Cue(UiCue.Toggle) },
        };
        return Kit.Row(Kit.Row(clear).Named(name).Gap(0).Grow().With(tints), swatch);
    }

    static Node ColourPanel()
    {
        // Saturation fades from white and value from black; opacity fades from the panel's own
        // colour, which looks like transparency.
        var rows = Kit.Column(
            Channel("فام", PaintHues), Channel("غلظت", Ramp(Color.White)), Channel("روشنی", Ramp(Color.Black)),
            Channel("پوشش", Ramp(Theme.SolidPanel)));
        var panel = rows.Gap(2).On(Theme.SolidPanel, Theme.Accent).Padded(Theme.Gap)
            .Margin(Theme.SmallGap).Sized(Theme.NarrowPanel).Blocking();
        // Esc closes it as it closes every other overlay; the backdrop covers the canvas, so a click never reaches that button.
        return Kit.Canvas(Layer.Dialog, new Node("Backdrop").With(new DragArea()), panel.Anchored(Anchor.TopLeft))
            .With(new Button { Shortcut = Key.Escape });
    }

    /// <summary>A slider's row. Its track is painted from a hidden swatch that the picker keeps at the pure hue.</summary>
    static Node Channel(string name, Action<Painter, Rect, Color> paint)
    {
        var (track, hue) = (Kit.Slider(out var slider).Named(name).Grow(), new Surface());
        // The hue is read at painting time, so a later change of the hidden swatch shows the next
        // time the track is painted.
        slider.PaintTrack = (painter, rect) => paint(painter, rect, hue.Color);
        return Kit.Row(
            Kit.Caption(name).Sized(Theme.ControlHeight), track, new Node { Tag = Option_Color_Picker.HuePreview }.With(hue).Hidden());
    }

    /// <summary>
    /// The first and fourth colours are the left corners, so the pure hue lies on the left and the
    /// ramp starts on the right.
    /// </summary>
    static Action<Painter, Rect, Color> Ramp(Color from) => (painter, rect, hue) => painter.Quad(rect, hue, from, from, hue);

    static void PaintHues(Painter painter, Rect rect, Color _)
    {
        var width = rect.Width / HueSteps;
        for (var step = 0; step < HueSteps; step++)
        {
            // Steps run from the right: in a track 120 wide, step 0 fills the last 20, red at the
            // right edge and yellow at its left. Step 5 ends at hue 1, which is red again.
            var (from, to) = (Color.FromHsv((float)step / HueSteps, 1, 1), Color.FromHsv((step + 1f) / HueSteps, 1, 1));
            painter.Quad(new(rect.Right - (step + 1) * width, rect.Y, width, rect.Height), to, from, from, to);
        }
    }
}
