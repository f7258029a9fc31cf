namespace Dandeh.Game.Scenes.Driving;

/// <summary>The small pieces that the dashboard is put together from.</summary>
static class DashKit
{
    /// <summary>The height of everything under the row of switches.</summary>
    public const float LowerHeight = 108;

    public const float Gap = 8, LeverWidth = 54;

    /// <summary>Draws the lines of a detail card closer together than their type would have them.</summary>
    public const float TightLines = -4;

    const float GaugeThickness = 5, LampSize = 22;

    public static readonly Color Unlit = Color.Grey(1, 0.13f);

    /// <summary>A white picture by its whole path.</summary>
    public static Node Symbol(string path, float size = Theme.IconSize) => Kit.Picture(path).Sized(size, size);

    public static Node Across(params IEnumerable<Node?> children) => Kit.Row(children).LeftToRight().Gap(Gap);

    public static Node Card(Node content) => content.On(Theme.Raised, radius: Gap);

    public static Node KeyName(string name) => Kit.Figure(name, Theme.CaptionSize).Tinted(Theme.Accent).Centred();

    /// <summary>A control whose picture keeps the colour that it is given, with the name of its key beside it.</summary>
    public static Node Switch<T>(string picture, string name, out T control, Key key = Key.None) where T : Control, new()
    {
        var face = Across(Symbol(picture), key == Key.None ? null : KeyName(key.ToString()))
            .Named(name).Gap(3).Justified(Justify.Centre).Padded(Edges.Of(Theme.SmallGap, 0))
            .AtLeast(Theme.ControlHeight, Theme.ControlHeight);
        return Kit.Skinned(face, control = new(), Look.Plain, inks: false).Hint(name).Shortcut(key);
    }

    /// <summary>Two buttons over one another, each with its key.</summary>
    public static Node Rocker(Node up, Node down) => Kit.Column(up.Grow(), down.Grow()).Gap(Theme.SmallGap).Sized(LeverWidth);

    /// <summary>A dark lamp, and the lit picture over it.</summary>
    public static Node Lamp(string picture, Color color, out Node lit) =>
        Kit.Layers(Symbol(picture, LampSize).Tinted(Unlit), Lit(picture, color).As(out lit)).Named("Lamp");

    public static Node Lit(string picture, Color color) => Symbol(picture, LampSize).Tinted(color).Hidden();

    /// <summary>A thin bar that fills from the left.</summary>
    public static Node Gauge(out Image fill, Color color)
    {
        var bar = Kit.Picture("dash/bar", ImageFit.Stretch).Tinted(color).Sized(height: GaugeThickness).Out(out fill);
        (fill.FillFrom, fill.Fill) = (FillOrigin.Left, 0);
        return Kit.Layers(bar.Floating(Anchor.Fill)).On(Theme.Track, radius: 2).Sized(height: GaugeThickness).Grow();
    }

    /// <summary>A sound that loops while its node is active, which it isn't at first.</summary>
    public static Node Loop(string clip, float volume, out AudioSource source) =>
        new Node(clip).With(source = new() { Clip = Content.Load<AudioClip>(clip), Volume = volume, Loop = true, PlayOnEnable = true })
            .Hidden();
}
