namespace Dandeh.Engine.Meshes;

/// <summary>Makes its node follow another after every frame's animation, and lets it go back to its rest when disabled.</summary>
public abstract class Constraint : Component
{
    public Node? Source;

    /// <summary>0 leaves the node at rest, 1 follows wholly.</summary>
    public float Weight = 1;

    /// <summary>In the source's own axes: metres for a position, degrees for a rotation.</summary>
    public Vector3 Offset;

    protected override void OnLateFrame() => Follow(Source is null ? 0 : Weight);

    protected override void OnDisable() => Follow(0);

    protected abstract void Follow(float weight);
}
