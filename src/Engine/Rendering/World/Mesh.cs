namespace Dandeh.Engine.Rendering;

/// <summary>Triangles with optional texture coordinates and colours. The arrays may be changed in place between frames.</summary>
public sealed class Mesh
{
    public required Vector3[] Positions;

    /// <summary>Three indices of corners for each triangle. Both sides show, and later triangles cover earlier ones.</summary>
    public required int[] Triangles;

    /// <summary>From (0, 0) at the texture's top left to (1, 1); beyond that it repeats.</summary>
    public Vector2[]? Uvs;

    public Color[]? Colors;

    /// <summary>A quad from its top left, clockwise, with the texture repeated that often across and down.</summary>
    public static Mesh Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float repeatsAcross = 1, float repeatsDown = 1) => new()
    {
        Positions = [a, b, c, d],
        Triangles = [0, 1, 2, 0, 2, 3],
        Uvs = [new(0, 0), new(repeatsAcross, 0), new(repeatsAcross, repeatsDown), new(0, repeatsDown)],
    };
}
