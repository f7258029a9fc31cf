using System.Runtime.InteropServices;

namespace Dandeh.Engine.Meshes;

/// <summary>A lit mesh that follows bone nodes and blend shapes. It is skinned on the processor, and only when it is drawn.</summary>
public sealed class SkinnedMesh(ModelMesh mesh, Matrix4x4[] bindPoses) : Drawable
{
    public const float FullWeight = 100;

    static PosedVertex[] posed = [];

    readonly float[] weights = new float[mesh.Fine.Shapes.Length];
    /// <summary>In the order of <see cref="DetailLevel"/>.</summary>
    readonly ShapedGeometry[] levels = [new(mesh.Fine), new(mesh.Middle), new(mesh.Coarse)];
    DetailGroup? detail;
    int weightVersion;

    /// <summary>In the order of the model's bones. Vertices of a missing bone follow the mesh's own node.</summary>
    public required Node?[] Bones;

    public required Node RootBone;

    /// <summary>One for each slot. The first one's masks and shape properties act on the whole mesh.</summary>
    public required Material[] Materials;

    /// <summary>A sphere in the root bone's space that holds the mesh in every pose; out of view it is not drawn.</summary>
    public (Vector3 Centre, float Radius) LocalBounds = (Vector3.Zero, 2);

    public IEnumerable<string> ShapeNames => mesh.Fine.Shapes.Select(shape => shape.Name);

    /// <summary>100 is the shape as it was made; weights below 0 and above 100 carry on in a straight line.</summary>
    public void SetWeight(int shape, float weight)
    {
        weightVersion += weights[shape] == weight ? 0 : 1;
        weights[shape] = weight;
    }

    /// <summary>The vertices that show, in the world less <paramref name="origin"/>; good until any mesh is posed again.</summary>
    public ReadOnlySpan<PosedVertex> Pose(bool coarsely = false, Vector3 origin = default) =>
        Pose(coarsely ? DetailLevel.Coarse : DetailLevel.Fine, origin);

    ReadOnlySpan<PosedVertex> Pose(DetailLevel level, Vector3 origin)
    {
        var vertices = CollectionsMarshal.AsSpan(Shaped(level).Vertices);
        if (posed.Length < vertices.Length)
            posed = new PosedVertex[vertices.Length * 2];
        Span<Matrix4x4> moves = stackalloc Matrix4x4[Bones.Length];
        for (var bone = 0; bone < moves.Length; bone++)
        {
            moves[bone] = Bones[bone] is { } node ? bindPoses[bone] * node.WorldMatrix : Node.WorldMatrix;
            moves[bone].Translation -= origin;
        }
        for (var i = 0; i < vertices.Length; i++)
            posed[i] = Skin(vertices[i], moves);
        return posed.AsSpan(0, vertices.Length);
    }

    protected override void OnEnable() => detail = Node.GetInParents<DetailGroup>();

    protected internal override void Draw(WorldPainter painter)
    {
        var camera = painter.Camera;
        if (!IsInView(camera))
            return;
        var level = detail?.Level(camera) ?? DetailLevel.Fine;
        var vertices = Pose(level, camera.Node.Position);
        if (!vertices.IsEmpty)
            SkinPass.Draw(painter, vertices, Shaped(level), Materials);
    }

    static PosedVertex Skin(in SkinVertex vertex, ReadOnlySpan<Matrix4x4> moves)
    {
        var move = moves[(byte)vertex.Bones] * vertex.Weights.X;
        for (var next = 1; next < 4 && vertex.Weights[next] > 0; next++)
            move += moves[(byte)(vertex.Bones >> (8 * next))] * vertex.Weights[next];
        return new(Vector3.Transform(vertex.Position, move), Vector3.TransformNormal(vertex.Normal, move),
            vertex.Uv, vertex.Openness, vertex.Region);
    }

    ShapedGeometry Shaped(DetailLevel level)
    {
        var (shaped, version) = (levels[(int)level], weightVersion + Materials[0].ShapeVersion);
        if (shaped.Version != version)
            shaped.Rebuild(weights, Materials[0]);
        shaped.Version = version;
        return shaped;
    }

    bool IsInView(Camera camera)
    {
        var centre = Quaternion.Conjugate(camera.Node.Rotation).Rotate(RootBone.ToWorld(LocalBounds.Centre) - camera.Node.Position);
        var radius = LocalBounds.Radius * RootBone.Scale.X;
        var room = camera.HalfView(centre.Z + radius) + new Vector2(radius);
        return centre.Z > -radius && MathF.Abs(centre.X) < room.X && MathF.Abs(centre.Y) < room.Y;
    }
}
