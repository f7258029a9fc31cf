namespace Dandeh.Game.Scenes;

/// <summary>
/// The shared look: every screen is put together from these. Each method returns a node, on which the settings of
/// <see cref="Boxes"/> and the wiring of <see cref="Bindings"/> chain. Null children are skipped.
/// </summary>
public static partial class Kit
{
    /// <summary>A screenful of interface whose children lie over one another.</summary>
    public static Node Canvas(Layer layer, params IEnumerable<Node?> children) =>
        new Node($"{layer} canvas").With(new Canvas { Order = (int)layer }).Add(children);

    /// <summary>The room under the top bar and inside the margins; anchor panels in it.</summary>
    public static Node Page(params IEnumerable<Node?> children) =>
        Layers(children).Padded(new(Theme.Margin, Theme.TopBarHeight + Theme.Margin, Theme.Margin, Theme.Margin));

    /// <summary>Children over one another, each filling it unless it is sized or anchored.</summary>
    public static Node Layers(params IEnumerable<Node?> children) => new Node("Layers").With(new Box()).Add(children);

    /// <summary>From the right.</summary>
    public static Node Row(params IEnumerable<Node?> children) =>
        new Node("Row").With(new Box { Flow = Flow.Row, Gap = Theme.Gap }).Add(children);

    /// <summary>A row whose children share its width evenly.</summary>
    public static Node EvenRow(params IEnumerable<Node?> children) => Row(children.Select(child => child?.Grow())).Items(Align.Stretch);

    public static Node Column(params IEnumerable<Node?> children) =>
        new Node("Column").With(new Box { Flow = Flow.Column, Gap = Theme.Gap }).Add(children);

    public static Node Grid(int columns, params IEnumerable<Node?> children) =>
        new Node("Grid").With(new Box { Flow = Flow.Grid, Columns = columns, Gap = Theme.Gap }).Add(children);

    /// <summary>Takes up what is left of a row or a column.</summary>
    public static Node Spacer() => new Node("Spacer").Grow();

    /// <summary>A hairline across a column.</summary>
    public static Node Divider() => new Node("Divider").With(new Surface { Color = Theme.Hairline }).Sized(height: 1);

    /// <summary>Puts a rounded ground behind a node that has no graphic of its own.</summary>
    public static Node On(this Node node, Color fill, Color border = default, float radius = Theme.Corner) =>
        node.With(new Surface { Color = fill, BorderColor = border, BorderWidth = 1, Radius = radius });

    /// <summary>A translucent column that stands on the backdrop.</summary>
    public static Node Panel(params IEnumerable<Node?> children) =>
        Column(children).Named("Panel").On(Theme.Panel, Theme.Hairline).Padded(Theme.PanelPadding).Blocking();

    public static Node Panel(string title, params IEnumerable<Node?> children) => Panel([Heading(title), .. children]).Named(title);

    /// <summary>Sets a group or a list row off inside a panel.</summary>
    public static Node Inset(Node content) => content.On(Theme.Raised).Padded(Theme.Gap);

    /// <summary>A line icon of content/art/icons.</summary>
    public static Node Icon(string name, float size = Theme.IconSize) =>
        new Node(name).With(new Image { Sprite = IconSprite(name), Color = Theme.Text }).Sized(size, size);

    public static Sprite? IconSprite(string name) => Content.Load<Sprite>($"icons/{name}");

    /// <summary>A sprite in its own colours; without a path it is empty until something fills it.</summary>
    public static Node Picture(string? path = null, ImageFit fit = ImageFit.Contain) =>
        new Node(path ?? "Picture").With(new Image { Sprite = path is null ? null : Content.Load<Sprite>(path), Fit = fit });

    public static Node Painted(Action<Painter, Rect> paint) => new Node("Drawing").With(new Drawing(paint));
}
