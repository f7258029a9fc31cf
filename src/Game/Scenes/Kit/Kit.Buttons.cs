namespace Dandeh.Game.Scenes;

public static partial class Kit
{
    const float TileWidth = 120;
    const float TileHeight = 100;

    public static Node Button(string text, Action? onClick = null, string? icon = null, Look? look = null) =>
        Skinned(Captioned(text, icon), NewButton(onClick), look ?? Look.Plain);

    /// <summary>The one main action of a screen or a dialog.</summary>
    public static Node MainButton(string text, Action? onClick = null, string? icon = null) =>
        Skinned(Captioned(text, icon, Theme.HeadingSize).AtLeast(height: Theme.MainButtonHeight), NewButton(onClick), Look.Accent);

    /// <summary>A square button whose <paramref name="hint"/> shows as a tooltip.</summary>
    public static Node IconButton(string icon, string hint, Action? onClick = null, Look? look = null) =>
        Skinned(Square(Icon(icon)).Named(hint), NewButton(onClick), look ?? Look.Plain).Hint(hint);

    /// <summary>The cross of a panel; Esc presses it too.</summary>
    public static Node CloseButton(Action onClick) => IconButton("close", "بستن", onClick, Look.Quiet).Shortcut(Key.Escape);

    /// <summary>A large icon over its name, as along the bottom of the garage.</summary>
    public static Node Tile(string icon, string text, Action? onClick = null) =>
        Skinned(TileFace(icon, text), NewButton(onClick), Look.Card);

    /// <summary>A clickable column whose content keeps its own colours.</summary>
    public static Node Card(Action? onClick, params IEnumerable<Node?> children) =>
        Skinned(CardFace(children), NewButton(onClick), Look.Card, inks: false);

    public static Node HoldButton(string text, out HoldButton button, string? icon = null, Look? look = null) =>
        Skinned(Captioned(text, icon), button = new(), look ?? Look.Plain);

    /// <summary>
    /// Makes any node a control with the Kit's ground and states. With <paramref name="inks"/> its texts and icons follow.
    /// </summary>
    public static Node Skinned(Node face, Control control, Look look, Look? chosen = null, bool inks = true)
    {
        Graphic[] inked = inks ? [.. face.GetAllInChildren<Graphic>().Where(graphic => graphic is Label or Image)] : [];
        var surface = new Surface { Radius = Theme.Corner, BorderWidth = 1 };
        return face.With(surface, control,
            new Skin { Control = control, Surface = surface, Look = look, ChosenLook = chosen ?? Look.Chosen, Inked = inked });
    }

    static Button NewButton(Action? onClick) => onClick is null ? new() : new() { Clicked = { onClick } };

    static Node Captioned(string text, string? icon, float size = Theme.BodySize) =>
        Row(icon is null ? null : Icon(icon, size + 6), Figure(text, size))
            .Named(text).Gap(8).Justified(Justify.Centre).Padded(Edges.Of(18, 0)).AtLeast(Theme.ControlHeight, Theme.ControlHeight);

    static Node Square(Node content) => Layers(content).Sized(Theme.ControlHeight, Theme.ControlHeight);

    static Node TileFace(string icon, string text) => Column(Icon(icon, Theme.LargeIcon), Figure(text, Theme.CaptionSize + 1))
        .Named(text).Gap(8).Items(Align.Centre).Justified(Justify.Centre).Padded(8).AtLeast(TileWidth, TileHeight);

    static Node CardFace(IEnumerable<Node?> children) => Column(children).Named("Card").Gap(8).Padded(Theme.Gap);
}
