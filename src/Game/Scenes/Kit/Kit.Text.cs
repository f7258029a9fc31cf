namespace Dandeh.Game.Scenes;

public static partial class Kit
{
    const float BarThickness = 6;
    const float BadgeSize = 22;

    /// <summary>How much larger a badge grows when its count changes, and the seconds that it takes to get there.</summary>
    const float BadgeSwell = 1.3f, BadgeSwellSeconds = 0.12f;

    public static Node Text(string text = "", float size = Theme.BodySize) =>
        new Node("Text").With(new Label { Text = text, Style = new(size), Color = Theme.Text });

    public static Node Title(string text = "") => Text(text, Theme.TitleSize).Bold();

    public static Node Heading(string text = "") => Text(text, Theme.HeadingSize).Bold();

    public static Node Muted(string text = "") => Text(text).Tinted(Theme.Muted);

    public static Node Caption(string text = "") => Text(text, Theme.CaptionSize).Tinted(Theme.Muted);

    /// <summary>A bold figure or short value that never wraps.</summary>
    public static Node Figure(string text = "", float size = Theme.BodySize) => Unwrapped(Text(text, size).Bold());

    /// <summary>A name at the right and its value at the left.</summary>
    public static Node Stat(string name, Node value) => Row(Muted(name).Grow(), value);

    public static Node Stat(string name, string value) => Stat(name, Figure(value));

    public static Node Stat(string name, out Label value) => Stat(name, Figure().Out(out value));

    /// <summary>An amount of money beside its banknote.</summary>
    public static Node Money(out Label amount, float size = Theme.BodySize) => Amount("kit/money", out amount, size);

    public static Node Coins(out Label amount, float size = Theme.BodySize) => Amount("kit/coin", out amount, size);

    public static Node Price(long amount, bool inCoins = false, float size = Theme.BodySize)
    {
        var row = inCoins ? Coins(out var label, size) : Money(out label, size);
        label.Text = inCoins ? amount.Grouped() : $"{amount.Grouped()} hds";
        return row;
    }

    /// <summary>A small tinted tag: a discount, a state.</summary>
    public static Node Chip(string text, Color color) =>
        Layers(Figure(text, Theme.CaptionSize).Tinted(color).Centred()).On(color.WithAlpha(0.16f), radius: Theme.Corner)
            .Padded(Edges.Of(10, 2));

    /// <summary>A count on the top left corner of its parent, shown while it is above 0.</summary>
    public static Node Badge(Func<int> count) =>
        Badge(out var label).EveryFrame(() => label.Set($"{Math.Min(count(), 99)}")).ShownWhen(() => count() > 0);

    /// <summary>A tag on the top left corner of its parent, which swells for a moment whenever its text changes.</summary>
    public static Node Badge(out Label count)
    {
        var badge = Layers(Figure("", Theme.CaptionSize).Centred().Out(out count)).Named("Badge").On(Theme.Bad, radius: BadgeSize)
            .AtLeast(BadgeSize, BadgeSize).Padded(Edges.Of(6, 0)).Floating(Anchor.TopLeft).Margin(new(Left: -6, Top: -6));
        var (label, pulse, shown) = (count, new Transformer(), "");
        return badge.With(pulse).EveryFrame(() =>
        {
            if (label.Text == shown)
                return;
            shown = label.Text;
            if (shown == "")
                return;
            badge.LocalScale = Vector3.One;
            pulse.ScaleImpulse(new(BadgeSwell, BadgeSwell, 1), BadgeSwellSeconds, 1);
        });
    }

    /// <summary>The name of a key, drawn as its cap.</summary>
    public static Node KeyCap(string key) =>
        Layers(Figure(key, Theme.CaptionSize).Centred()).On(Theme.Sunken, Color.Grey(1, 0.25f), Theme.SmallGap).AtLeast(24, 24)
            .Padded(Edges.Of(6, 0));

    /// <summary>A bar that fills from the right.</summary>
    public static Node Bar(out Bar bar, Color? color = null) =>
        new Node("Bar").With(bar = new() { Color = color ?? Theme.Accent, TrackColor = Theme.Track }).Sized(height: BarThickness);

    /// <summary>A named bar with its readout, for a component to fill.</summary>
    public static Node Meter(string name, out Bar bar, out Label readout) =>
        Column(Row(Text(name).Grow(), Unwrapped(Caption()).Out(out readout)), Bar(out bar)).Gap(Theme.SmallGap).Named(name);

    /// <summary>A meter that follows a level from 0 (bad) to 1 (good), in per cent and in the level's colour.</summary>
    public static Node ConditionBar(string name, Func<float> level) => Meter(name, out var bar, out var readout).EveryFrame(() =>
    {
        bar.Fill = Maths.Clamp01(level());
        bar.Color = Theme.Condition(bar.Fill);
        readout.Set($"{bar.Fill * 100:F0}%");
    });

    public static Node Spinner(float size = Theme.LargeIcon) => Painted((painter, rect) =>
    {
        var (width, radius) = (size / 10, size * 0.45f);
        painter.Arc(rect.Centre, radius, width, 0, 360, Theme.Track);
        painter.Arc(rect.Centre, radius, width, Clock.RealNow * 400 % 360, 100, Theme.Accent);
    }).Named("Spinner").Sized(size, size);

    static Node Amount(string picture, out Label amount, float size) =>
        Row(Picture(picture).Sized(size * 1.6f, size * 1.4f), Figure("", size).Out(out amount)).LeftToRight().Justified(Justify.Centre)
            .Gap(Theme.SmallGap);

    static Node Unwrapped(Node text)
    {
        text.Require<Label>().Wraps = false;
        return text;
    }
}
