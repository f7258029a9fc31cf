using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Dandeh.Engine.Meshes;

/// <summary>What one graphics device needs to draw skinned meshes: a streamed geometry and a program per shader and keyword set.</summary>
sealed class SkinPass(IGraphicsDevice device)
{
    static readonly ConditionalWeakTable<IGraphicsDevice, SkinPass> Passes = [];
    static readonly Texture Nothing = new(1, 1, new byte[4]);

    readonly IGeometry geometry = device.CreateGeometry(VertexAttribute.Vector3, VertexAttribute.Vector3, VertexAttribute.Vector4);
    readonly Dictionary<(Shader Shader, int Keywords), IShader> programs = [];
    readonly List<IDeviceTexture> textures = [];

    public static void Draw(WorldPainter painter, ReadOnlySpan<PosedVertex> vertices, ShapedGeometry shaped, Material[] materials)
    {
        var pass = Passes.GetValue(painter.BeginCustomPass(), static device => new SkinPass(device));
        pass.geometry.SetVertices(vertices);
        pass.geometry.SetIndices(CollectionsMarshal.AsSpan(shaped.Indices));
        for (int slot = 0, first = 0; slot < materials.Length; first = shaped.SlotEnds[slot++])
            pass.DrawSlot(painter, materials[slot], first, shaped.SlotEnds[slot] - first);
    }

    void DrawSlot(WorldPainter painter, Material material, int firstIndex, int count)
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
        Lighting.Apply(program);
        device.Draw(new DrawCall(program, geometry, firstIndex, count)
        {
            Textures = textures, Opaque = true, DepthTest = true, CullBackFaces = true,
        });
    }
}
