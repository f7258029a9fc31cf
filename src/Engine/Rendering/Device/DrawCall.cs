namespace Dandeh.Engine.Rendering;

/// <summary>A run of a geometry's indices and how to draw it.</summary>
public readonly record struct DrawCall(IShader Shader, IGeometry Geometry, int FirstIndex, int IndexCount)
{
    public IDeviceTexture? Texture0 { get; init; }

    public IDeviceTexture? Texture1 { get; init; }

    /// <summary>For a shader with more than two: the textures of <c>texture0</c>, <c>texture1</c> and so on.</summary>
    public IReadOnlyList<IDeviceTexture>? Textures { get; init; }

    /// <summary>Replaces what lies behind instead of blending over it.</summary>
    public bool Opaque { get; init; }

    /// <summary>Tests against the depth buffer and writes to it.</summary>
    public bool DepthTest { get; init; }

    /// <summary>Leaves out triangles whose corners run anticlockwise on the screen.</summary>
    public bool CullBackFaces { get; init; }
}
