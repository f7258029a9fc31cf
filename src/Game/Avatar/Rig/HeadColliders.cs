namespace Dandeh.Game.Avatar;

/// <summary>Makes the small spheres by which the editor picks the parts of a face.</summary>
public sealed class HeadColliders : Component
{
    public const float Radius = 0.03f;

    /// <summary>A mirrored entry is the left one; the right lies across the head's z.</summary>
    public sealed record ColliderSetup(string label, Vector3 position, bool mirror = false);

    public List<ColliderSetup> colliders = [];

    public void createColliders()
    {
        foreach (var (label, position, mirror) in colliders)
        {
            Create(mirror ? label + "_l" : label, position);
            if (mirror)
                Create(label + "_r", position with { Z = -position.Z });
        }
    }

    void Create(string name, Vector3 position)
    {
        var sphere = new SphereCollider { Radius = Radius };
        Node.Get<Collider>()?.Ignore(sphere);
        Node.Add(new Node(name) { LocalPosition = position }.With(sphere));
    }
}
