namespace Dandeh.Game.Dyno;

/// <summary>What one axis of a graph spans.</summary>
public readonly record struct GraphRange(float Min, float Max)
{
    const int MostGridValues = 100;

    public float Span => Max - Min;

    /// <summary>With its ends in order and apart.</summary>
    public GraphRange Normalized => Maths.Approximately(Min, Max) ? new(Min, Min + 1) : new(MathF.Min(Min, Max), MathF.Max(Min, Max));

    /// <summary>A range that holds nothing, to be widened.</summary>
    public static GraphRange Empty => new(float.PositiveInfinity, float.NegativeInfinity);

    public bool Contains(float value) => value >= Min && value <= Max;

    public GraphRange Including(float value) => new(MathF.Min(Min, value), MathF.Max(Max, value));

    /// <summary>Widens a range of one value, then adds that share of its span at both ends.</summary>
    public GraphRange Padded(float share)
    {
        var spread = Maths.Approximately(Min, Max) ? MathF.Max(0.1f * MathF.Abs(Min), 0.5f) : 0;
        var margin = spread + (Span + 2 * spread) * share;
        return new(Min - margin, Max + margin);
    }

    /// <summary>The round step that gives at most that many intervals.</summary>
    public float NiceStep(int intervals)
    {
        var raw = Span / Math.Max(intervals, 1);
        if (!(raw > 0) || !float.IsFinite(raw))
            return 1;
        var magnitude = MathF.Pow(10, MathF.Floor(MathF.Log10(raw)));
        return magnitude * (raw / magnitude) switch { <= 1 => 1, <= 2 => 2, <= 2.5f => 2.5f, <= 5 => 5, _ => 10 };
    }

    public void FillGrid(List<float> values, int intervals)
    {
        var step = NiceStep(intervals);
        values.Clear();
        for (var n = MathF.Ceiling(Min / step); n <= MathF.Floor(Max / step + 0.001f) && values.Count < MostGridValues; n++)
            values.Add(n * step);
    }
}
