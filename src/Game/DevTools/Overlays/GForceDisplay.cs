using Dandeh.Game.Scenes;

namespace Dandeh.Game.DevTools.Overlays;

/// <summary>Shows a body's vertical and lengthwise acceleration in g, each with a peak that falls back slowly.</summary>
public sealed class GForceDisplay : Component
{
    const float G = 9.81f, BarWidth = 30, BarHeight = 200, DotSize = 12;

    /// <summary>Without one, the body of its own node.</summary>
    public RigidBody? targetRb;

    /// <summary>The g at each end of a bar.</summary>
    public float displayRangeG = 5;

    public bool subtractGravity = true;

    /// <summary>The share of a peak that it loses per second.</summary>
    public float resetRate = 0.1f;

    Vector3 lastVelocity;

    public float currentGy { get; private set; }

    public float currentGz { get; private set; }

    public float maxGy { get; private set; }

    public float maxGz { get; private set; }

    protected override void OnCreate()
    {
        targetRb ??= Node.Require<RigidBody>();
        var panel = Kit.EvenRow(
            Gauge("Y", () => currentGy, () => maxGy),
            Gauge("Z", () => currentGz, () => maxGz));
        panel.Named("Panel").LeftToRight().On(Color.Grey(0.95f, 0.9f)).Padded(Theme.Gap).Sized(250, 300).Anchored(Anchor.TopRight);
        Node.Add(Kit.Canvas(Layer.Developer, panel.Margin(new(Top: Theme.TopBarHeight + Theme.Gap, Right: 10))).Named("GForceCanvas"));
    }

    protected override void OnEnable() => lastVelocity = targetRb!.Velocity;

    // A velocity changes only in a step: differences between frames would be nothing in some and too much in the others.
    protected override void OnStep()
    {
        var acceleration = (targetRb!.Velocity - lastVelocity) / Clock.Step - (subtractGravity ? PhysicsWorld.Gravity : Vector3.Zero);
        (lastVelocity, currentGy, currentGz) = (targetRb.Velocity, acceleration.Y / G, acceleration.Z / G);
        (maxGy, maxGz) = (Peak(maxGy, currentGy), Peak(maxGz, currentGz));
    }

    float Peak(float peak, float current) => MathF.MaxMagnitude(Maths.Lerp(peak, 0, Clock.Step * resetRate), current);

    Node Gauge(string axis, Func<float> current, Func<float> peak) => Kit.Column(
        Readout().Showing(label => label.Set($"{axis}: {current():0.00} g")),
        Readout().Showing(label => label.Set($"{axis} max: {peak():0.00} g")),
        Kit.Painted((painter, bar) =>
        {
            painter.RoundedRect(bar, Theme.SmallGap, Color.Grey(0.8f));
            DrawDot(painter, bar, current(), Color.Red);
            DrawDot(painter, bar, peak(), Color.Blue);
        }).Named("Bar").Sized(BarWidth, BarHeight)).Gap(Theme.SmallGap).Items(Align.Centre);

    static Node Readout() => Kit.Text(size: Theme.CaptionSize).Tinted(Color.Black).MaxLines(1);

    void DrawDot(Painter painter, Rect bar, float g, Color color)
    {
        var y = bar.Bottom - bar.Height * Maths.InverseLerp(-displayRangeG, displayRangeG, g);
        painter.RoundedRect(Rect.Around(new(bar.Centre.X, y), new(DotSize)), DotSize / 2, color);
    }
}
