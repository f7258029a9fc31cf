using System.Numerics;
using Joins = Dandeh.Baker.Models.FormSource.Joins;

namespace Dandeh.Baker.Models;

/// <summary>Solids added to, cut from and trimmed by each other in order, with fillets where they meet.</summary>
sealed class JoinedField(JoinedField.Member[] members) : Field(ExtentOf(members))
{
    public readonly record struct Member(Field Solid, Joins Join, float Blend);

    public override float Distance(Vector3 point)
    {
        var distance = Reach * 2;
        foreach (var (solid, join, blend) in members)
        {
            if (join == Joins.Keep)
                distance = -Fillet(-distance, -solid.Distance(point), blend);
            else if (join == Joins.Add && Matters(solid, point, float.MinNative(distance + blend, Reach)))
                distance = Fillet(distance, solid.Distance(point), blend);
            else if (join == Joins.Cut && Matters(solid, point, blend - distance))
                distance = -Fillet(-distance, solid.Distance(point), blend);
        }
        return float.MinNative(distance, Reach);
    }

    static bool Matters(Field solid, Vector3 point, float within) => solid.Extent.GapSquared(point) <= (within > 0 ? within * within : 0);

    /// <summary>The smaller of two distances, rounded off where they are less than <paramref name="width"/> apart.</summary>
    static float Fillet(float a, float b, float width)
    {
        var overlap = width - MathF.Abs(a - b);
        return float.MinNative(a, b) - (overlap > 0 ? overlap * overlap / (4 * width) : 0);
    }

    static Extent ExtentOf(Member[] members) => members
        .Where(member => member.Join == Joins.Add)
        .Select(member => member.Solid.Extent.Grown(member.Blend / 4))
        .Aggregate((all, next) => all.With(next));
}
