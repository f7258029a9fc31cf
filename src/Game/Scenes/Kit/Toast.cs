using System.Collections;

namespace Dandeh.Game.Scenes;

/// <summary>
/// Short messages that show under the top bar for a few seconds and block nothing. They outlast a scene change, and they
/// move out of the way of an open dialog.
/// </summary>
public sealed class Toast : Component
{
    const float Seconds = 3.5f;
    const int MostAtOnce = 3;

    /// <summary>Where toasts stand when nothing is in their way: the top of the page, in points from the top of the screen.</summary>
    const float UsualTop = Theme.TopBarHeight + Theme.Margin;

    /// <summary>Points: the narrowest strip beside a dialog that toasts are put in; their text wraps to fit it.</summary>
    const float LeastSideWidth = 200;

    public static void Good(string text) => Show(text, "check", Theme.Good, "success");

    public static void Bad(string text) => Show(text, "warning", Theme.Bad, "error");

    public static void Info(string text) => Show(text, "info", Theme.Info);

    public static void Show(string text, string icon, Color color, string sound = "notification")
    {
        Audio.Sfx.Play(sound);
        (Registry<Toast>.First ?? Create()).Add(text, icon, color);
    }

    static Toast Create()
    {
        var toast = new Toast();
        Stage.Keep(Kit.Canvas(Layer.Toast, Kit.Page(Kit.Column().Items(Align.Centre).Anchored(Anchor.Top).With(toast))));
        return toast;
    }

    /// <summary>
    /// The room, in points, at whose top a stack of toasts HEIGHT points high stands: the page under the top bar, or else the strip
    /// just above the open dialog, or just under it, or beside it, or failing all those the foot of the screen.
    /// </summary>
    public static Rect RoomBeside(Rect? dialog, float height, Vector2 screen)
    {
        var page = Rect.FromEdges(Theme.Margin, UsualTop, screen.X - Theme.Margin, screen.Y - Theme.Margin);
        if (dialog is not { } card || card.Y >= UsualTop + height + Theme.Gap || height == 0)
            return page;
        var needed = height + Theme.Gap;
        if (card.Y - needed >= Theme.Margin)
            return page with { Y = card.Y - needed, Height = needed };
        if (card.Bottom + needed <= page.Bottom)
            return page with { Y = card.Bottom + Theme.Gap, Height = needed };
        if (card.X - Theme.Gap - page.X >= LeastSideWidth)
            return Rect.FromEdges(page.X, page.Y, card.X - Theme.Gap, page.Bottom);
        return page with { Y = page.Bottom - height, Height = height };
    }

    protected override void OnLateFrame()
    {
        var dialog = Canvas.All.LastOrDefault(canvas => canvas.IsRunning && canvas.Order == (int)Layer.Dialog);
        var card = dialog?.Node.Get<PanelMotion>()?.Body?.Box.ScreenRect;
        var screen = Screen.SizeInPoints;
        var room = RoomBeside(card, Node.Box.Rect.Height, screen);
        Node.Box.Margin = new(Left: room.X - Theme.Margin, Top: room.Y - UsualTop, Right: screen.X - Theme.Margin - room.Right);
    }

    void Add(string text, string icon, Color color)
    {
        foreach (var earlier in Node.Children.Where((card, i) => card.Name == text || i <= Node.Children.Count - MostAtOnce))
            earlier.Destroy();
        var card = Kit.Row(Kit.Icon(icon).Tinted(color), Kit.Text(text)).Named(text)
            .On(Theme.SolidPanel, color.WithAlpha(0.6f)).Padded(Edges.Of(Theme.PanelPadding, Theme.Gap)).AtMost(Theme.WidePanel);
        var motion = new PanelMotion { FromOffset = new(0, Theme.Gap), Closed = { card.Destroy } };
        Node.Add(card.With(motion));
        StartRoutine(CloseLater(motion));
    }

    static IEnumerator CloseLater(PanelMotion motion)
    {
        yield return Wait.RealSeconds(Seconds);
        motion.Close(quietly: true);
    }
}
