namespace Dandeh.Engine.Rendering;

/// <summary>Vertices and the triangles between them, on the graphics card.</summary>
public interface IGeometry : IDisposable
{
    void SetVertices<T>(ReadOnlySpan<T> vertices) where T : unmanaged;

    void SetIndices(ReadOnlySpan<int> indices);
}
