namespace Dandeh.Engine.Rendering;

/// <summary>The type of one field of a vertex.</summary>
public enum VertexAttribute
{
    Float = 1,
    Vector2 = 2,
    Vector3 = 3,
    Vector4 = 4,

    /// <summary>Four bytes, read as 0 to 1.</summary>
    Color32,
}
