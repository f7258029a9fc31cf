namespace Dandeh.Engine.Meshes;

/// <summary>Lets the skinned meshes below it use their coarse level when they are small on the screen.</summary>
public sealed class DetailGroup : Component
{
    /// <summary>The share of the view's height under which <see cref="Size"/> counts as small.</summary>
    const float Small = 0.1f;

    /// <summary>Metres. Groups of one size in one place change level together.</summary>
    public float Size = 1;

    internal bool IsSmall(Camera camera) =>
        Size * camera.DetailBias < Small * 2 * camera.HalfView(Vector3.Distance(camera.Node.Position, Node.Position)).Y;
}
