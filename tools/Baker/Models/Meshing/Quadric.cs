/*
 * Keeps ten sums from a symmetric 4×4 matrix, so sets of planes merge by addition and the error at
 * a point costs the same however many planes went in.
 */
using System.Numerics;

namespace Dandeh.Baker.Models;

/// <summary>The weighted sum of squared distances from a point to a set of planes.</summary>
readonly record struct Quadric(double XX, double XY, double XZ, double XW, double YY, double YZ, double YW, double ZZ, double ZW, double WW)
{
    /// <summary>
    /// The normal must have length 1 for w to complete a distance. A plane facing up through height
    /// 5 has w = -5, and Error at height 7 gives 4 times the weight.
    /// </summary>
    public static Quadric OfPlane(Vector3 normal, Vector3 through, double weight)
    {
        double x = normal.X, y = normal.Y, z = normal.Z, w = -(x * through.X + y * through.Y + z * through.Z);
        double a = x * weight, b = y * weight, c = z * weight;
        return new(a * x, a * y, a * z, a * w, b * y, b * z, b * w, c * z, c * w, w * w * weight);
    }

    public static Quadric operator +(in Quadric a, in Quadric b) => new(
        a.XX + b.XX, a.XY + b.XY, a.XZ + b.XZ, a.XW + b.XW, a.YY + b.YY, a.YZ + b.YZ, a.YW + b.YW, a.ZZ + b.ZZ, a.ZW + b.ZW, a.WW + b.WW);

    public float Error(Vector3 point)
    {
        double x = point.X, y = point.Y, z = point.Z;
        return (float)(x * (XX * x + 2 * (XY * y + XZ * z + XW)) + y * (YY * y + 2 * (YZ * z + YW)) + z * (ZZ * z + 2 * ZW) + WW);
    }
}
