namespace Dandeh.Engine.Meshes;

/// <summary>One level of detail of a skinned mesh: its vertices, a triangle list per material slot, and its blend shapes.</summary>
public sealed record SkinGeometry(SkinVertex[] Vertices, ushort[][] Slots, BlendShape[] Shapes);
