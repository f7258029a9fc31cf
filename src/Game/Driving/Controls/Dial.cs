namespace Dandeh.Game.Driving;

/// <summary>A round gauge's scale, needle and lit sweep. Its <see cref="Graphic.Color"/> is that of the scale.</summary>
public sealed class Dial : Graphic
{
    const float StartDegrees = -125, SweepDegrees = 250, NumeralSize = 14;

    /// <summary>Distances from the centre, as shares of the radius.</summary>
    const float Rim = 0.93f, TickEnd = 0.88f, LongTick = 0.79f, ShortTick = 0.83f, Numerals = 0.64f, NeedleRoot = 0.42f;

    public required Color Lit, Warning;

    /// <summary>The scale's values per unit of its numerals: 1000 on a rev counter.</summary>
    public float Unit = 1;

    /// <summary>The warning zone begins here.</summary>
    public float RedFrom = float.PositiveInfinity;

    public float Value;

    TextLayout[] numerals = [];

    public float Max { get; private set; } = 1;

    /// <summary>Ends the scale at the first numeral that covers the value.</summary>
    public void SetScale(float atLeast, float step)
    {
        var count = Math.Max((int)MathF.Ceiling(atLeast / step), 1);
        Max = count * step;
        numerals = new TextLayout[count + 1];
        for (var i = 0; i <= count; i++)
            (numerals[i] = new()).Set((i * step / Unit).Fixed(), new(NumeralSize, Bold: true));
    }

    public override void Draw(Painter painter, Rect rect)
    {
        var (centre, radius) = (rect.Centre, rect.Width / 2);
        var (share, red) = (Maths.Clamp01(Value / Max), Maths.Clamp01(RedFrom / Max));
        painter.Arc(centre, radius * Rim, 4, StartDegrees + red * SweepDegrees, (1 - red) * SweepDegrees, Warning.Faded(0.8f));
        painter.Arc(centre, radius * Rim, 4, StartDegrees, MathF.Min(share, red) * SweepDegrees, Lit);
        for (int tick = 0, last = 2 * numerals.Length - 2; tick <= last; tick++)
        {
            var (along, isLong) = ((float)tick / last, tick % 2 == 0);
            var ink = along >= red && red < 1 ? Warning : Color;
            painter.Line(At(along, isLong ? LongTick : ShortTick), At(along, TickEnd), isLong ? 2 : 1, isLong ? ink : ink.Faded(0.5f));
            if (isLong)
                painter.Text(numerals[tick / 2], At(along, Numerals) - numerals[tick / 2].Size / 2, ink.Faded(0.85f));
        }
        painter.Line(At(share, NeedleRoot), At(share, Rim), 7, Lit.Faded(0.22f));
        painter.Line(At(share, NeedleRoot), At(share, Rim), 2.5f, Lit);

        Vector2 At(float along, float distance)
        {
            var (sin, cos) = float.SinCosPi((StartDegrees + along * SweepDegrees) / 180);
            return centre + new Vector2(sin, -cos) * (radius * distance);
        }
    }
}
