namespace Dandeh.Baker.Sounds;

/// <summary>A value that moves through evenly spaced points.</summary>
public sealed class Glide(params float[] points)
{
    public bool IsSteady => points.Length == 1;

    /// <summary>The value at a progress from 0 to 1; beyond that it stays at the last point.</summary>
    public float At(float progress)
    {
        var position = progress * (points.Length - 1);
        var index = (int)position;
        return index >= points.Length - 1 ? points[^1] : float.Lerp(points[index], points[index + 1], position - index);
    }
}
