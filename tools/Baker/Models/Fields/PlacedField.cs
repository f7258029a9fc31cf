/*
 * Measures a solid by carrying the point back into the solid's own space, applying the finish
 * there and scaling the distance out again.
 */
using System.Numerics;

namespace Dandeh.Baker.Models;

/// <summary>A solid that is moved, turned or mirrored, and then finished: thickened, hollowed or rippled.</summary>
sealed class PlacedField(Field solid, Matrix4x4 place, FormSource finish)
    : Field(solid.Extent.Grown(MathF.Max(finish.Grow, 0) + finish.Shell + finish.Ripple + finish.Widen).Moved(place))
{
    readonly Matrix4x4 inverse = Matrix4x4.Invert(place, out var inverse) ? inverse : Matrix4x4.Identity;
    readonly float zoom = Skeleton.Zoom(place);

    public override float Distance(Vector3 point)
    {
        point = Vector3.Transform(point, inverse);
        // Pulls the halves apart at X = 0: with a Widen of 10, X = 15 is measured at 5 and X = -4
        // at 0.
        var distance = solid.Distance(point with { X = point.X - float.ClampNative(point.X, -finish.Widen, finish.Widen) }) - finish.Grow;
        if (finish.Ripple > 0 && distance < Reach / 2)
            distance -= finish.Ripple * Bumps(point / finish.RippleSize);
        // A shell reaches to both sides of the old surface: with a Shell of 2, a depth of -5
        // becomes 3, in the hollow.
        return zoom * (finish.Shell > 0 ? MathF.Abs(distance) - finish.Shell : distance);
    }

    /// <summary>Irregular waves between -1 and 1, about one unit apart.</summary>
    static float Bumps(Vector3 at)
    {
        at *= MathF.Tau;
        at += Vector3.Sin(new Vector3(at.Y, at.Z, at.X) * 0.43f + new Vector3(1, 2, 4)) * 1.4f;
        return Vector3.Dot(Vector3.Sin(at), Vector3.Cos(new Vector3(at.Y, at.Z, at.X))) / 1.5f;
    }
}
