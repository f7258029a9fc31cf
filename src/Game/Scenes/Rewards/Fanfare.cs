namespace Dandeh.Game.Scenes.Rewards;

/// <summary>The light and motion that the reward panels share. Each motion plays whenever its node is shown.</summary>
static class Fanfare
{
    const float RayDegreesPerSecond = 14, FloatHeight = 5, PopSeconds = 0.45f;
    const float ConfettiSeconds = 2.8f, ConfettiGravity = 150;
    const int ConfettiCount = 70;

    static readonly Color[] ConfettiColors = [Theme.Accent, Theme.Good, Theme.Info, Theme.Bad, Theme.Text];

    /// <summary>Slowly turning light behind a prize. It takes no room.</summary>
    public static Node Rays(float size, Color color)
    {
        var sprite = Content.Load<Sprite>("rewards/rays")!;
        return Kit.Painted((painter, rect) => painter.Sprite(sprite, Square(rect.Centre, size), color)).Floating(Anchor.Fill).Turning();
    }

    public static Rect Square(Vector2 centre, float size) => new(centre.X - size / 2, centre.Y - size / 2, size, size);

    /// <summary>A burst of paper from the middle of its parent.</summary>
    public static Node Confetti()
    {
        var (progress, scraps) = (1f, Enumerable.Range(0, ConfettiCount).Select(_ => Rng.InSphere).ToArray());
        return Kit.Painted((painter, rect) =>
        {
            var seconds = progress * ConfettiSeconds;
            for (var i = 0; progress < 1 && i < scraps.Length; i++)
            {
                var thrown = new Vector2(scraps[i].X, scraps[i].Y - 0.3f) * rect.Size * 0.6f * (1 - MathF.Exp(-4 * seconds));
                var place = rect.Centre + thrown + new Vector2(0, ConfettiGravity * seconds * seconds / 2);
                var (sin, cos) = MathF.SinCos(i + scraps[i].Z * 14 * seconds);
                var ink = ConfettiColors[i % ConfettiColors.Length].WithAlpha(Maths.InverseLerp(1, 0.7f, progress));
                painter.Line(place, place + new Vector2(cos, sin) * 11, 2 + 4 * MathF.Abs(sin), ink);
            }
        }).Named("Confetti").Floating(Anchor.Fill).Playing(ConfettiSeconds, now => progress = now);
    }

    /// <summary>The garage's button to a reward panel: in colour, unlike the tools beside it.</summary>
    public static Node Entrance(string picture, string title, Action open) =>
        Kit.Card(open, Kit.Row(Kit.Picture(picture).Sized(Theme.ControlHeight, Theme.ControlHeight), Kit.Figure(title))
            .Gap(Theme.SmallGap).Justified(Justify.Centre)).Named(title).Padded(Theme.SmallGap);

    /// <summary>What stands in a main button's place when there is nothing to press.</summary>
    public static Node Note(string icon, string text, Color color) =>
        Kit.Row(Kit.Icon(icon).Tinted(color), Kit.Figure(text).Tinted(color)).Justified(Justify.Centre)
            .On(Theme.Panel, color.WithAlpha(0.4f)).Padded(Edges.Of(Theme.PanelPadding, 0)).AtLeast(height: Theme.MainButtonHeight);

    extension(Node node)
    {
        /// <summary>Throws confetti over it once.</summary>
        public void Celebrate(string sound)
        {
            var confetti = Confetti().Sounding(sound);
            node.Add(confetti.With(new OnHidden(confetti.Destroy)));
        }

        public Node Playing(float seconds, Action<float> pose)
        {
            var timeline = new Timeline(seconds, pose);
            return node.With(timeline, new OnShown(() => timeline.Play()));
        }

        /// <summary>Springs up from nothing, a little past its size and back.</summary>
        public Node Popping(float delay = 0) => node.Playing(delay + PopSeconds, progress =>
        {
            var left = Maths.InverseLerp(delay, delay + PopSeconds, progress * (delay + PopSeconds)) - 1;
            node.LocalScale = new(MathF.Max(1 + left * left * (2.7f * left + 1.7f), 0.01f));
            node.Box.Opacity = Maths.Clamp01(3 * (1 + left));
        });

        public Node Turning() => node.EveryFrame(() => node.LocalEuler = new(0, 0, Clock.Now * RayDegreesPerSecond));

        public Node Hovering() => node.EveryFrame(() => node.Box.Offset = new(0, FloatHeight * MathF.Sin(Clock.Now * 2)));

        public Node Sounding(string sound) => node.With(new OnShown(() => Audio.Sfx.Play(sound)));
    }
}
