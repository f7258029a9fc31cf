using System.Runtime.InteropServices;

namespace Dandeh.Engine.Meshes;

/// <summary>One vertex of a skinned mesh in its rest pose, with the four bones that carry it.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct SkinVertex
{
    public Vector3 Position;
    public Vector3 Normal;
    public Vector2 Uv;

    /// <summary>How much of the sky the vertex sees: 0 in a crease, 1 in the open.</summary>
    public float Openness;

    /// <summary>The number of the body region that the vertex belongs to, for highlighting.</summary>
    public float Region;

    /// <summary>Falling weights that add up to 1, in the order of <see cref="Bones"/>.</summary>
    public Vector4 Weights;

    /// <summary>Four bone indexes, one per byte, the heaviest in the lowest.</summary>
    public uint Bones;
}
