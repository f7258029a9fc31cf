using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Dandeh.Engine.Meshes;

/// <summary>What one graphics device needs to draw skinned meshes: a streamed geometry and a program per shader and keyword set.</summary>
sealed class SkinPass(IGraphicsDevice device)
{
    static readonly ConditionalWeakTable<IGraphicsDevice, SkinPass> Passes = [];
    static readonly Texture Nothing = new(1, 1, new byte[4]);

    /// <summary>Metres of distance from the eye that the alpha of a smoothed mesh tells apart, in 255 steps of 4 mm.</summary>
    const float CodedDepth = 1.02f;

    readonly IGeometry geometry = device.CreateGeometry(VertexAttribute.Vector3, VertexAttribute.Vector3, VertexAttribute.Vector4);
    readonly Dictionary<(Shader Shader, int Keywords), IShader> programs = [];
    readonly List<IDeviceTexture> textures = [];

    public static void Draw(WorldPainter painter, ReadOnlySpan<PosedVertex> vertices, ShapedGeometry shaped, Material[] materials)
    {
        var depthCode = painter.Camera.SmoothEdges ? DepthCode(painter, vertices) : new Vector4(0, 1, 0, 0);
        var pass = Passes.GetValue(painter.BeginCustomPass(), static device => new SkinPass(device));
        pass.geometry.SetVertices(vertices);
        pass.geometry.SetIndices(CollectionsMarshal.AsSpan(shaped.Indices));
        for (int slot = 0, first = 0; slot < materials.Length; first = shaped.SlotEnds[slot++])
            pass.DrawSlot(painter, materials[slot], first, shaped.SlotEnds[slot] - first, depthCode);
    }

    /// <summary>
    /// Asks for smoothing over the box that the vertices cover on the screen, or over all of it when one lies behind, and gives
    /// the scale and shift that turn a distance from the eye into an alpha, over a span of <see cref="CodedDepth"/> metres around
    /// the mesh's middle.
    /// </summary>
    static Vector4 DepthCode(WorldPainter painter, ReadOnlySpan<PosedVertex> vertices)
    {
        var (nearest, farthest) = (float.MaxValue, 0f);
        foreach (ref readonly var vertex in vertices)
        {
            var distance = vertex.Position.Length();
            (nearest, farthest) = (MathF.Min(nearest, distance), MathF.Max(farthest, distance));
        }
        SmoothEdges(painter, vertices);
        var middle = (nearest + farthest) / 2;
        return new Vector4(1 / CodedDepth, 0.5f - middle / CodedDepth, 0, 0);
    }

    static void SmoothEdges(WorldPainter painter, ReadOnlySpan<PosedVertex> vertices)
    {
        var toClip = painter.ToClip(Matrix4x4.CreateTranslation(painter.Camera.Node.Position));
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (ref readonly var vertex in vertices)
        {
            var clip = Vector4.Transform(vertex.Position, toClip);
            if (clip.W <= 0)
            {
                painter.SmoothEdges(-Vector2.One, Vector2.One);
                return;
            }
            var point = new Vector2(clip.X, clip.Y) / clip.W;
            (low, high) = (Vector2.MinNative(low, point), Vector2.MaxNative(high, point));
        }
        painter.SmoothEdges(low, high);
    }

    void DrawSlot(WorldPainter painter, Material material, int firstIndex, int count, Vector4 depthCode)
    {
        textures.Clear();
        for (var property = 0; property < material.Pictures.Length; property++)
            if (material.Shader.Properties[property].Kind == Shader.Kind.Texture)
                textures.Add(painter.OnDevice(material.Pictures[property]?.Texture ?? Nothing));

        var key = (material.Shader, material.KeywordBits);
        if (!programs.TryGetValue(key, out var program))
            programs[key] = program = device.CreateShader(ShaderSource.Vertex(material), ShaderSource.Fragment(material));
        program.Set("toClip", painter.ToClip(Matrix4x4.CreateTranslation(painter.Camera.Node.Position)));
        program.Set("values", material.Values);
        program.Set("depthCode", depthCode);
        Lighting.Apply(program);
        device.Draw(new DrawCall(program, geometry, firstIndex, count)
        {
            Textures = textures, Opaque = true, DepthTest = true, CullBackFaces = true,
        });
    }
}
