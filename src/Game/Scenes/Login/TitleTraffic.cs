namespace Dandeh.Game.Scenes.Login;

/// <summary>Pairs of lights that travel the highway of the title's backdrop, in that picture's own perspective.</summary>
sealed class TitleTraffic : Drawable
{
    /// <summary>The backdrop is shown at this scale, with the world's origin at its top left.</summary>
    public const float PointsPerMetre = 100;

    const float Nearest = 0.6f, Farthest = 16;
    const float Track = 0.6f, LampHeight = 0.25f, GlowSize = 0.8f;
    const int CarsPerLane = 3;

    static readonly Color Tail = Color.Hex(0xFF4038), Head = Color.Hex(0xFFF1D0);

    /// <summary>
    /// Each lane's left lamp across the road, and the seconds that a car takes to pass; negative comes towards the
    /// viewer.
    /// </summary>
    static readonly (float Across, float Seconds)[] Lanes = [(0.1f, 9), (1.55f, 13), (-1.7f, -8), (-3.4f, -11.5f)];

    readonly Sprite? glow = Content.Load<Sprite>("brand/glow");

    protected override void Draw(WorldPainter painter)
    {
        foreach (var (across, seconds) in Lanes)
        {
            for (var car = 0; car < CarsPerLane; car++)
            {
                var progress = Maths.Repeat(Clock.RealNow / seconds + (car + across) / CarsPerLane, 1);
                var color = (seconds > 0 ? Tail : Head).Faded(MathF.Min(1, 4 * (1 - progress)));
                var depth = Nearest * MathF.Pow(Farthest / Nearest, MathF.Pow(progress, 0.7f));
                DrawLamp(painter, across, depth, color);
                DrawLamp(painter, across + Track, depth, color);
            }
        }
    }

    void DrawLamp(WorldPainter painter, float across, float depth, Color color)
    {
        var (point, size) = (OnPicture(across, depth) / PointsPerMetre, GlowSize / depth + 0.04f);
        if (glow is not null)
            painter.Quad(glow, new(0, -point.Y, point.X), Vector3.UnitZ * size, Vector3.UnitY * size, color, additive: true);
    }

    /// <summary>The road runs to a horizon at y = 452 and bends to the right on its way there.</summary>
    static Vector2 OnPicture(float across, float depth) =>
        new(395 + 150 * MathF.Pow(1 - 1 / depth, 3) + 150 * across / depth, 452 + (268 - 150 * LampHeight) / depth);
}
