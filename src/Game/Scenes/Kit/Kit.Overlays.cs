namespace Dandeh.Game.Scenes;

// Overlays start inactive. Open one through its motion or by activating its node; it stays a child of whatever built it,
// but lies on a canvas of its own, over the whole screen.
public static partial class Kit
{
    const float SlideDistance = 24;

    /// <summary>A titled card over a scrim, closed by its cross or Esc. It is as high as its content, up to the screen.</summary>
    public static Node Dialog(string title, out PanelMotion motion, float width, params IEnumerable<Node?> children)
    {
        var own = motion = new();
        return Overlay(own, Layer.Dialog, Sheet(title, own.Close, children).Sized(width).Anchored(Anchor.Centre)).Named(title);
    }

    /// <summary>A card over a scrim that only its own buttons, or the code, can close.</summary>
    public static Node Modal(out PanelMotion motion, Layer layer, float width, params IEnumerable<Node?> children) =>
        Overlay(motion = new(), layer, Solid(Column(children)).Sized(width).Anchored(Anchor.Centre));

    /// <summary>A question with a yes (Enter) and a no (Esc). Either closes it; a second click finds it closing and does nothing.</summary>
    public static Node Confirm(out PanelMotion motion, out Label question, Action onYes, string yes = "بله", Action? onNo = null)
    {
        var own = motion = new();
        var card = Column(
            Text("", Theme.HeadingSize).Centred().Padded(Theme.Gap).Out(out question),
            EvenRow(
                Button(yes, Closing(own, onYes), look: Look.Accent).Shortcut(Key.Enter),
                Button("انصراف", Closing(own, onNo)).Shortcut(Key.Escape)));
        return Overlay(own, Layer.Dialog, Solid(card).Sized(Theme.MediumPanel).Anchored(Anchor.Centre)).Named("Confirm");
    }

    /// <summary>A spinner over a scrim that keeps the player from the screen while its node is active.</summary>
    public static Node Cover(string text = "لطفاً صبر کنید…") =>
        Overlay(new(), Layer.Cover, Solid(Loading(text)).AtLeast(Theme.NarrowPanel)).Named("Cover");

    /// <summary>A titled panel that slides in beside the scene without covering it. Size and anchor it in a <see cref="Page"/>.</summary>
    public static Node Drawer(string title, out PanelMotion motion, params IEnumerable<Node?> children)
    {
        var own = motion = new() { FromOffset = new(0, -SlideDistance) };
        return Sheet(title, own.Close, children).With(own).Hidden();
    }

    /// <summary>An opaque panel under a title and a cross.</summary>
    public static Node Sheet(string title, Action onClose, params IEnumerable<Node?> children) =>
        Solid(Column([Row(Heading(title).Grow(), CloseButton(onClose)).Margin(new(Left: -8, Top: -8)), .. children])).Named(title);

    /// <summary>Any body over a scrim that blocks what lies behind.</summary>
    public static Node Overlay(PanelMotion motion, Layer layer, Node body)
    {
        (motion.Body, motion.FromOffset) = (body, new(0, -SlideDistance));
        return Canvas(layer, body).With(new Surface { Color = Theme.Scrim }, motion).Padded(Theme.Margin).Blocking().Hidden();
    }

    static Node Solid(Node column) => column.On(Theme.SolidPanel, Theme.Hairline).Padded(Theme.PanelPadding).Blocking();

    static Action Closing(PanelMotion motion, Action? then) => () =>
    {
        motion.Close();
        then?.Invoke();
    };
}
