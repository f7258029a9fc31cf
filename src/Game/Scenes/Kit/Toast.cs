using System.Collections;

namespace Dandeh.Game.Scenes;

/// <summary>Short messages that show under the top bar for a few seconds and block nothing. They outlast a scene change.</summary>
public sealed class Toast : Component
{
    const float Seconds = 3.5f;
    const int MostAtOnce = 3;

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
