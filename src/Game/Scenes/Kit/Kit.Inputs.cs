/*
 * Builds the Kit's input controls: fields, sliders, switches, choices, tabs and steppers. Most
 * create a control, lay out a face for it and pass both to Skinned, which adds the ground and the
 * looks. The control goes back through an out parameter, so callers can read it or subscribe to
 * it. Choices and tabs share NewToggle, and a ToggleGroup ties those that belong together.
 */
namespace Dandeh.Game.Scenes;

public static partial class Kit
{
    static readonly Vector2 SwitchSize = new(46, 26);

    /// <summary>A text field, named after its placeholder, with an optional icon at its right.</summary>
    public static Node Field(string placeholder, out InputField field, string? icon = null, bool masked = false, int lines = 1)
    {
        field = new()
        {
            Placeholder = placeholder, Masked = masked, Lines = lines, Style = new(Theme.BodySize),
            TextColor = Theme.Text, PlaceholderColor = Theme.Muted.WithAlpha(0.8f), CaretColor = Theme.Accent,
        };
        // With an icon, the right padding grows from 14 to a full ControlHeight, so that the text
        // doesn't run under it.
        var face = Layers(icon is null ? null : Icon(icon, Theme.SmallIcon).Floating(Anchor.Right).Margin(Theme.Gap))
            .Named(placeholder).Padded(new(14, 10, icon is null ? 14 : Theme.ControlHeight, 10)).AtLeast(height: Theme.ControlHeight);
        return Skinned(face, field, Look.Field, Look.FocusedField);
    }

    /// <summary>A bare slider that fills from the right.</summary>
    public static Node Slider(out Slider slider, float min = 0, float max = 1, float? value = null)
    {
        slider = new() { Min = min, Max = max, FillColor = Theme.Accent, TrackColor = Theme.Track, HandleColor = Theme.Text };
        // Without a value the slider starts at its lower end, not at 0: a range of 5 to 20 starts
        // at 5.
        slider.SetSilently(value ?? min);
        return new Node("Slider").With(slider).Sized(height: 32).AtLeast(width: 80);
    }

    /// <summary>A named slider with a readout for the caller to fill.</summary>
    public static Node Slider(string name, out Slider slider, out Label readout, float min = 0, float max = 1, float? value = null) =>
        Column(Row(Text(name).Grow(), Figure().Out(out readout)), Slider(out slider, min, max, value).Named(name)).Gap(0);

    /// <summary>A named on-off switch.</summary>
    public static Node Switch(string text, out Toggle toggle, bool on = false)
    {
        // The lambda below needs this local, since C# doesn't let a lambda capture an out
        // parameter.
        var control = toggle = new() { IsOn = on };
        // Starts at the end that matches the state, so a switch that is on doesn't slide when
        // first shown.
        var slid = on ? 1f : 0;
        // The knob chases IsOn every frame instead of waiting for a click, so a change made by
        // code slides too. At 8 per second the full way from 0 to 1 takes an eighth of a second.
        var knob = Painted((painter, rect) => PaintSwitch(painter, rect, slid)).Sized(SwitchSize.X, SwitchSize.Y)
            .EveryFrame(() => slid = Maths.MoveTowards(slid, control.IsOn ? 1 : 0, Clock.RealDelta * 8));
        // The margin of -8 cancels the padding of 8: the text lines up with its neighbours while
        // the ground reaches past them.
        var face = Row(Text(text).Grow(), knob).Named(text).Padded(Edges.Of(8, 0)).Margin(Edges.Of(-8, 0))
            .AtLeast(height: Theme.ControlHeight);
        // Both looks are the same because the knob already shows the state.
        return Skinned(face, control, Look.Quiet, Look.Quiet, inks: false);
    }

    /// <summary>A button that stays chosen: a tab, a filter, one of a few options.</summary>
    public static Node Choice(string text, ToggleGroup? group, Action? onChosen = null, string? icon = null) =>
        Skinned(Captioned(text, icon), NewToggle(group, onChosen), Look.Card with { Ink = Theme.Muted }, Look.Accent);

    public static Node ChoiceCard(ToggleGroup? group, Action? onChosen, params IEnumerable<Node?> children) =>
        Skinned(CardFace(children), NewToggle(group, onChosen), Look.Card, inks: false);

    /// <summary>A row of tabs over their pages, of which the chosen one is active. The first is chosen at the start.</summary>
    public static Node Tabs(params (string Title, Node Page)[] tabs) => Tabs(out _, tabs);

    public static Node Tabs(out ToggleGroup group, params (string Title, Node Page)[] tabs)
    {
        group = new();
        var row = Row().Gap(8);
        foreach (var (title, page) in tabs)
        {
            row.Add(Choice(title, group).Out(out Toggle toggle));
            // The first page and its toggle are set directly, before the handler below is
            // attached. Tabs are told apart by page, so each needs a page of its own. With no tabs
            // the loop doesn't run and tabs[0] isn't touched.
            page.Active = toggle.IsOn = page == tabs[0].Page;
            toggle.Changed.Add(on => page.Active = on);
        }
        return Column(row, Layers(tabs.Select(tab => tab.Page)).Grow()).Named("Tabs");
    }

    /// <summary>A value between a plus and a minus button.</summary>
    public static Node Stepper(Node value, Action less, Action more) =>
        Row(IconButton("plus", "بیشتر", more), value.Centred().AtLeast(Theme.ControlHeight).Grow(), IconButton("minus", "کمتر", less));

    static Toggle NewToggle(ToggleGroup? group, Action? onChosen)
    {
        var toggle = new Toggle { Group = group };
        // Changed also reports switching off; onChosen runs only for switching on, so leaving a
        // choice calls nothing.
        toggle.Changed.Add(on => (on ? onChosen : null)?.Invoke());
        return toggle;
    }

    static void PaintSwitch(Painter painter, Rect rect, float slid)
    {
        var radius = rect.Height / 2;
        // Off lies on the right and on at the left. In a rect 46 wide and 26 high, starting at x =
        // 0, the centre moves from 33 to 13.
        var centre = new Vector2(Maths.Lerp(rect.Right - radius, rect.X + radius, slid), rect.Centre.Y);
        painter.RoundedRect(rect, radius, Color.Lerp(Color.Grey(1, 0.16f), Theme.Accent, slid));
        // The knob is 6 smaller than the track's height, 20 in 26, which leaves a rim of 3 around
        // it.
        painter.RoundedRect(Rect.Around(centre, new(rect.Height - 6)), radius, Color.Lerp(Theme.Text, Theme.OnAccent, slid));
    }
}
