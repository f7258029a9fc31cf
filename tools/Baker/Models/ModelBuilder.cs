/*
 * Builds a model in millimetres and converts it to metres as the results are stored. For each
 * piece, Levels traces the solid and thins it to three surfaces; Geometry then hands their
 * triangles out to the source's meshes and adds normals, bones, shading and blend shapes. Solids,
 * levels and each mesh's index lists follow the order of source.Pieces, and the code pairs them by
 * position.
 */
using System.Numerics;
using Dandeh.Engine.Meshes;
using View = Dandeh.Baker.Models.ModelSource.View;

namespace Dandeh.Baker.Models;

/// <summary>Makes a model from its source: traces each piece, thins it to two levels, and gives every vertex what the game needs.</summary>
sealed class ModelBuilder(Figure figure, ModelSource source)
{
    /// <summary>How far masked skin retreats, and how close to the skin masked hair lies, in millimetres.</summary>
    const float TuckDepth = 12, TuckGap = 1;

    /// <summary>
    /// The middle level's share of the fine level's triangles: enough for a whole figure that fills the height of the screen,
    /// whose fine triangles come out a few pixels wide.
    /// </summary>
    const float MiddleShare = 0.5f;

    /// <summary>Blend-shape moves under this many millimetres are left out.</summary>
    const float LeastMove = 0.04f;

    readonly Field[] solids = Array.ConvertAll(source.Pieces, piece => figure.Sculptor.Build(piece.Forms));

    public Model Build()
    {
        var levels = source.Pieces.Zip(solids, Levels).ToArray();
        var meshes = source.Meshes.AsParallel().AsOrdered().Select(part =>
        {
            var fine = Geometry(part, [.. levels.Select(level => level.Fine)], smoothing: 1.1f);
            var middle = Geometry(part, [.. levels.Select(level => level.Middle)], smoothing: 1.1f);
            var coarse = Geometry(part, [.. levels.Select(level => level.Coarse)], smoothing: 7);
            coarse = coarse with { Vertices = Array.ConvertAll(coarse.Vertices, Lightened) };
            // The fine level decides which shapes stay. The others are cut to the same names, so
            // the three levels keep the same shapes in the same order, even where one has no
            // moves.
            var moving = fine.Shapes.Where(shape => shape.Moves.Length > 0).Select(shape => shape.Name).ToHashSet();
            SkinGeometry Trimmed(SkinGeometry level) =>
                level with { Shapes = [.. level.Shapes.Where(shape => moving.Contains(shape.Name))] };
            return new ModelMesh(part.Name, Trimmed(fine), Trimmed(middle), Trimmed(coarse));
        });
        var clips = source.Animated ? new ClipBuilder(figure).BuildAll() : [];
        return new Model(Array.ConvertAll(figure.Skeleton.Joints, Skeleton.ForGame), [.. meshes], clips);
    }

    static (Surface Fine, Surface Middle, Surface Coarse) Levels(ModelSource.Piece piece, Field solid)
    {
        var thinner = new SurfaceThinner(SurfaceTracer.Trace(solid, piece), point => Importance(piece, point));
        // The thinner only goes down, so the fine level has to come before the middle one. The
        // coarse level starts from a copy of the fine surface, with importance evened out by the
        // root: 9 counts as 3.
        var fine = thinner.ThinTo(piece.Triangles);
        var coarse = new SurfaceThinner(fine, point => MathF.Sqrt(Importance(piece, point))).ThinTo(piece.CoarseTriangles);
        // With 3000 fine and 2000 coarse triangles, half would be 1500, fewer than the coarse
        // level, so 2000 is asked for.
        var middle = thinner.ThinTo(Math.Max((int)(piece.Triangles * MiddleShare), piece.CoarseTriangles));
        return (fine, middle with { Points = Array.ConvertAll(middle.Points, solid.Settle) },
            coarse with { Points = Array.ConvertAll(coarse.Points, solid.Settle) });
    }

    /// <summary>
    /// The first matching detail decides, so the order of overlapping details matters; x loses its
    /// sign to cover both sides.
    /// </summary>
    static float Importance(ModelSource.Piece piece, Vector3 point)
    {
        point.X = MathF.Abs(point.X);
        return Array.Find(piece.Details, detail => new Extent(detail.From, detail.To).GapSquared(point) == 0)?.Importance ?? 1;
    }

    SkinGeometry Geometry(ModelSource.Part part, Surface[] pieces, float smoothing)
    {
        List<SkinVertex> vertices = [];
        var slots = pieces.Zip(solids, (surface, solid) =>
        {
            Dictionary<(int Point, bool Behind), ushort> made = [];
            List<ushort> indices = [];
            foreach (var triangle in surface.Corners.Chunk(3))
            {
                var centre = (surface.Points[triangle[0]] + surface.Points[triangle[1]] + surface.Points[triangle[2]]) / 3;
                // A triangle goes whole to the first mesh whose Above lies below its centre, so
                // meshes must be listed from the top down, and the last must reach below the
                // lowest triangle or First throws.
                if (source.Meshes.First(mesh => centre.Y > mesh.Above) != part)
                    continue;
                var behind = part.View is View.Face or View.FrontAndBack && centre.Z < part.Seam;
                foreach (var point in triangle)
                {
                    // A point on the seam gets two vertices, as front and back need their own Uv.
                    // The count is the index of the vertex about to be added, and checked throws
                    // once it passes 65535.
                    if (made.TryAdd((point, behind), checked((ushort)vertices.Count)))
                        vertices.Add(Vertex(surface.Points[point], solid, smoothing) with { Uv = Uv(part, surface.Points[point], behind) });
                    indices.Add(made[(point, behind)]);
                }
            }
            return indices.ToArray();
        }).ToArray();

        // The ToArray above has already run the lazy Zip; without it, vertices would still be
        // empty here. Shapes need positions in millimetres, so they read this list and not the
        // converted copies.
        var shapes = figure.Source.Shapes.Select(shape => Shape(shape.Key, vertices, point => figure.Bend(shape.Value, point)));
        return new SkinGeometry([.. vertices.Select(InMetres)], slots, [.. shapes, Tuck(vertices)]);
    }

    /// <summary>Large triangles would smear the shade of a crease far beyond it.</summary>
    static SkinVertex Lightened(SkinVertex vertex) => vertex with { Openness = 0.6f + 0.4f * vertex.Openness };

    static SkinVertex InMetres(SkinVertex vertex) => vertex with { Position = vertex.Position * SourceFile.MetresPerUnit };

    SkinVertex Vertex(Vector3 point, Field solid, float smoothing)
    {
        var normal = solid.Normal(point, smoothing);
        var (bones, weights) = source.Bone is null ? figure.WeightsAt(point) : ((uint)figure.Skeleton[source.Bone], Vector4.UnitX);
        return new SkinVertex
        {
            Position = point,
            Normal = normal,
            Openness = Openness(point, normal, solid),
            Region = figure.RegionAt(point, (int)(bones & 0xFF)),
            Bones = bones,
            Weights = weights,
        };
    }

    /// <summary>Steps out along the normal: wherever a surface is nearer than the step, something blocks the sky.</summary>
    float Openness(Vector3 point, Vector3 normal, Field solid)
    {
        var blocked = 0f;
        foreach (var step in (ReadOnlySpan<float>)[3, 7, 14, 26, 44])
        {
            var probe = point + normal * step;
            var free = MathF.Min(solid.Distance(probe), figure.Body.Distance(probe));
            // Each of the five steps can take a fifth: a surface 3.5 away at step 7 blocks half of
            // that, or 0.1. Inside a solid the distance is negative and clamps to the full fifth.
            blocked += Math.Clamp(1 - free / step, 0, 1) / 5;
        }
        return 1 - blocked;
    }

    static Vector2 Uv(ModelSource.Part part, Vector3 point, bool behind)
    {
        var across = part.View == View.Side ? point.Z : behind ? point.X : -point.X;
        var uv = new Vector2((across - part.Window[0]) / part.Window[2], (part.Window[1] - point.Y) / part.Window[3]);
        // Front and back share the picture side by side: a u of 0.5 becomes 0.25 in front and 0.75
        // behind. With View.Face, what lies behind takes the picture's right edge.
        return part.View switch
        {
            View.Face when behind => uv with { X = 1 },
            View.FrontAndBack => uv with { X = (uv.X + (behind ? 1 : 0)) / 2 },
            _ => uv,
        };
    }

    static BlendShape Shape(string name, List<SkinVertex> vertices, Func<Vector3, Vector3> bend)
    {
        List<BlendShape.Move> moves = [];
        foreach (var (index, vertex) in vertices.Index())
        {
            var offset = bend(vertex.Position);
            if (offset.Length() < LeastMove)
                continue;
            // Crossing the normal with an almost parallel axis would give no usable direction, so
            // x replaces y for normals that point steeply up or down.
            var across = Vector3.Normalize(Vector3.Cross(vertex.Normal, MathF.Abs(vertex.Normal.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
            var along = Vector3.Cross(vertex.Normal, across);
            // Steps of one unit along two tangents are bent too, and their cross product is the
            // new normal. Taking off offset leaves only how the steps change, so a plain shift
            // keeps the normal as it was.
            var bent = Vector3.Cross(across + bend(vertex.Position + across) - offset, along + bend(vertex.Position + along) - offset);
            moves.Add(new(index, offset * SourceFile.MetresPerUnit, Vector3.Normalize(bent) - vertex.Normal));
        }
        return new BlendShape(name, [.. moves]);
    }

    BlendShape Tuck(List<SkinVertex> vertices)
    {
        // When not tucked inwards, a vertex 20 off the body moves 19 towards it, leaving the gap
        // of 1; one already closer stays put.
        Vector3 Retreat(SkinVertex vertex) => source.Tuck == ModelSource.Retreat.Inwards
            ? -TuckDepth * vertex.Normal
            : -figure.Body.Normal(vertex.Position, 4) * MathF.Max(figure.Body.Distance(vertex.Position) - TuckGap, 0);
        var moves = vertices.Select((vertex, index) =>
            new BlendShape.Move(index, Retreat(vertex) * SourceFile.MetresPerUnit, Vector3.Zero));
        return new BlendShape(BlendShape.Tuck, source.Tuck == ModelSource.Retreat.Nowhere ? [] : [.. moves]);
    }
}
