using System.Numerics;
using Dandeh.Engine.Meshes;

namespace Dandeh.Baker.Models;

/// <summary>
/// Answers, for any point near the body, what carries it, bends it and shades it. Skin and clothes ask alike and so move alike.
/// </summary>
sealed class Figure
{
    /// <summary>How much farther, in millimetres, a bone's flesh may lie before its weight has fallen to about a third.</summary>
    const float WeightFalloff = 9;

    /// <summary>Half the width of the band about the middle in which both sides' bones have a say.</summary>
    const float MiddleBand = 22;

    readonly (int Bone, int Side, Field Solid)[] flesh;

    public Figure(FigureSource source)
    {
        Source = source;
        Skeleton = new Skeleton(source.Skeleton.Bones);
        Sculptor = new Sculptor(source.Forms, Skeleton);
        var body = new FormSource { Use = "body" };
        Body = Sculptor.Build([body]);
        flesh = [.. Sculptor.Flesh(body, Matrix4x4.Identity).Select(entry => (Skeleton[entry.Bone], SideOf(entry.Bone), entry.Solid))];
    }

    public FigureSource Source { get; }
    public Skeleton Skeleton { get; }
    public Sculptor Sculptor { get; }
    public Field Body { get; }

    /// <summary>The four bones whose flesh is nearest, packed as in <see cref="SkinVertex"/>.</summary>
    public (uint Bones, Vector4 Weights) WeightsAt(Vector3 point)
    {
        Span<float> distances = stackalloc float[Skeleton.Joints.Length];
        Span<int> order = stackalloc int[distances.Length];
        distances.Fill(float.MaxValue);
        foreach (var (bone, side, solid) in flesh)
        {
            var across = side == 0 ? 0 : MathF.Max(MiddleBand - side * point.X, 0);
            distances[bone] = MathF.Min(distances[bone], solid.Distance(point) + across * across / (2 * MiddleBand));
        }
        for (var bone = 0; bone < order.Length; bone++)
            order[bone] = bone;
        distances.Sort(order);

        // Taking off the fifth bone's weight lets a bone enter and leave the four without a step.
        var weights = Vector4.Exp((new Vector4(distances[0]) - new Vector4(distances)) / WeightFalloff)
            - new Vector4(0.999f * MathF.Exp((distances[0] - distances[4]) / WeightFalloff));
        weights = Vector4.ConditionalSelect(Vector4.LessThan(weights, new Vector4(0.01f * weights.X)), Vector4.Zero, weights);
        return ((uint)(order[0] | order[1] << 8 | order[2] << 16 | order[3] << 24), weights / Vector4.Sum(weights));
    }

    public int RegionAt(Vector3 point, int bone)
    {
        var name = Skeleton.Joints[bone].Name;
        return Source.Skeleton.Regions.FirstOrDefault(region => name.StartsWith(region.Bone) && Holds(region))?.Number ?? 0;

        bool Holds(RegionSource region) => region.Reach is not { } reach
            || ((Within(Skeleton.Frame(name), point with { X = MathF.Abs(point.X) }) - region.At) / reach).Length() < 1;
    }

    /// <summary>How far a shape at full weight moves a point.</summary>
    public Vector3 Bend(ShapeSource shape, Vector3 point)
    {
        var offset = Vector3.Zero;
        foreach (var (name, share) in shape.Mix)
            offset += share * Bend(Source.Shapes[name], point);
        point = Within(Skeleton.Frame(shape.Frame), point);
        var flip = new Vector3(-1, 1, 1);
        foreach (var pull in shape.Pulls)
            offset += Pulled(pull, point) + (pull.Mirror ? flip * Pulled(pull, flip * point) : Vector3.Zero);
        return offset;
    }

    static Vector3 Within(Matrix4x4 frame, Vector3 point) => (point - frame.Translation) / Skeleton.Zoom(frame);

    static Vector3 Pulled(ShapeSource.Pull pull, Vector3 point)
    {
        var fade = MathF.Max(1 - ((point - pull.At) / pull.Reach).LengthSquared(), 0);
        return fade * fade * (pull.Move + pull.Swell * (point - pull.At));
    }

    static int SideOf(string bone) => Skeleton.IsRight(bone) ? 1 : bone.EndsWith("_l") ? -1 : 0;
}
