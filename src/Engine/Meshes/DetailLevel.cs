namespace Dandeh.Engine.Meshes;

/// <summary>The level at which a skinned mesh is drawn, from the most triangles to the fewest.</summary>
public enum DetailLevel
{
    Fine,
    Middle,
    Coarse,
}
