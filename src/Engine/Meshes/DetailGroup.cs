namespace Dandeh.Engine.Meshes;

/// <summary>Lets the skinned meshes below it choose their level by how large they come out on the screen.</summary>
public sealed class DetailGroup : Component
{
    /// <summary>The shares of the view's height under which <see cref="Size"/> counts as small, and over which it counts as large.</summary>
    const float Small = 0.1f, Large = 1;

    /// <summary>Metres. Groups of one size in one place change level together.</summary>
    public float Size = 1;

    /// <summary>Fine only where the group comes out large, since the fine triangles of a smaller one are no wider than a few pixels.</summary>
    public DetailLevel Level(Camera camera)
    {
        var (size, view) = (Size * camera.DetailBias, 2 * camera.HalfView(Vector3.Distance(camera.Node.Position, Node.Position)).Y);
        return size < Small * view ? DetailLevel.Coarse : size < Large * view ? DetailLevel.Middle : DetailLevel.Fine;
    }
}
