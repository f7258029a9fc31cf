/*
 * Distance formulas for solids in their own space, negative inside and positive outside. Tube
 * takes the least distance over its Cones, which work out their slopes once, when built, because
 * Distance is called for many points.
 */
using System.Numerics;

namespace Dandeh.Baker.Models;

/// <summary>The simple solids that forms are made of.</summary>
static class Solids
{
    public sealed class Ellipsoid(Vector3 radii) : Field(new(-radii, radii))
    {
        readonly Vector3 inverse = Vector3.One / radii;

        public override float Distance(Vector3 point)
        {
            var unit = point * inverse;
            var length = unit.Length() + 1e-6f;
            // An estimate that is close near the surface and, but for the tiny terms, exact for a
            // sphere. Those terms avoid 0/0 at the centre.
            return length * (length - 1) / ((unit * inverse).Length() + 1e-7f);
        }
    }

    public sealed class Box(Vector3 half) : Field(new(-half, half))
    {
        public override float Distance(Vector3 point)
        {
            var over = Vector3.Abs(point) - half;
            // The first term counts outside, the second inside: with half sizes (3, 2, 1), the
            // point (6, 6, 0) gives 5 and the centre gives -1.
            return Vector3.Max(over, Vector3.Zero).Length() + MathF.Min(MathF.Max(over.X, MathF.Max(over.Y, over.Z)), 0);
        }
    }

    public sealed class HalfSpace(Vector3 through, Vector3 facing) : Field(Extent.Everywhere)
    {
        readonly Vector3 inward = Vector3.Normalize(facing);

        /// <summary>
        /// Negative, so solid, on the side that facing points to.
        /// </summary>
        public override float Distance(Vector3 point) => Vector3.Dot(through - point, inward);
    }

    /// <summary>A chain of spheres (w is the radius) and the cones between them.</summary>
    public sealed class Tube(Vector4[] points)
        : Field(Extent.Around(points.Select(point => point.AsVector3())).Grown(points.Max(point => point.W)))
    {
        /// <summary>
        /// Neighbours share a cone, so at least two points are needed.
        /// </summary>
        readonly Cone[] cones = [.. points.Zip(points.Skip(1), (from, to) => new Cone(from, to))];

        public override float Distance(Vector3 point)
        {
            var nearest = float.MaxValue;
            foreach (ref readonly var cone in cones.AsSpan())
                nearest = float.MinNative(nearest, cone.Distance(point));
            return nearest;
        }
    }

    readonly struct Cone
    {
        readonly Vector3 start, axis;
        readonly float length, radius, taper, lean;

        public Cone(Vector4 from, Vector4 to)
        {
            start = from.AsVector3();
            // The minimum keeps the axis finite when both points coincide.
            length = MathF.Max(Vector3.Distance(start, to.AsVector3()), 1e-3f);
            axis = (to.AsVector3() - start) / length;
            radius = from.W;
            // Staying below 1 keeps the root in the next line above zero.
            taper = Math.Clamp((to.W - from.W) / length, -0.95f, 0.95f);
            lean = taper / MathF.Sqrt(1 - taper * taper);
        }

        public float Distance(Vector3 point)
        {
            var offset = point - start;
            var along = Vector3.Dot(offset, axis);
            // The nearest sphere lies further along towards the thick end. With radii 5 and 11
            // over a length of 10, taper is 0.6 and lean 0.75, so a point 2 along and 4 off the
            // axis belongs to the sphere at 5, and its distance is -3.
            var nearest = float.ClampNative(along + lean * (offset - axis * along).Length(), 0, length);
            return (offset - axis * nearest).Length() - radius - taper * nearest;
        }
    }
}
