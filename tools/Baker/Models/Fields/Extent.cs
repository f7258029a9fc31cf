/*
 * Bounds for solids, which let a caller pass over one that is too far from a point to matter.
 */
using System.Numerics;

namespace Dandeh.Baker.Models;

/// <summary>An axis-aligned box that holds a solid.</summary>
readonly record struct Extent(Vector3 Min, Vector3 Max)
{
    /// <summary>
    /// Large but finite, so that moving or growing it does not bring in infinities.
    /// </summary>
    public static readonly Extent Everywhere = new(new(-1e5f), new(1e5f));

    /// <summary>
    /// Throws if there are no points.
    /// </summary>
    public static Extent Around(IEnumerable<Vector3> points) => new(points.Aggregate(Vector3.Min), points.Aggregate(Vector3.Max));

    public Vector3 Centre => (Min + Max) / 2;

    public Extent Grown(float by) => new(Min - new Vector3(by), Max + new Vector3(by));

    public Extent With(Extent other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>
    /// Bounds all eight moved corners, so a unit cube turned 45° about Y becomes about 1.41 wide in
    /// X and Z. Corner 5, binary 101, takes the largest X and Z and the smallest Y.
    /// </summary>
    public Extent Moved(Matrix4x4 matrix)
    {
        var (min, max) = this;
        return Around(Enumerable.Range(0, 8).Select(corner => Vector3.Transform(
            new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z), matrix)));
    }

    /// <summary>The square of the distance to the box; 0 inside it.</summary>
    public float GapSquared(Vector3 point) =>
        Vector3.MaxNative(Vector3.MaxNative(Min - point, point - Max), Vector3.Zero).LengthSquared();
}
