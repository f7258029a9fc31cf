namespace Dandeh.Engine.Scenes;

/// <summary>A named recipe for a tree of nodes. Every instance is built and wired afresh, so its handlers are its own.</summary>
public sealed class Template(string name, Func<Node> build)
{
    Node? prototype;

    public string Name => name;

    /// <summary>One shared instance that never enters a scene, for reading what the template holds.</summary>
    public Node Prototype => prototype ??= Build();

    /// <summary>A new instance outside any scene, to be adjusted before it is added.</summary>
    public Node Build()
    {
        var node = build();
        node.Name = name;
        return node;
    }

    /// <summary>A new instance under the parent, or in the current scene.</summary>
    public Node Spawn(Node? parent = null)
    {
        var node = Build();
        node.Parent = parent ?? Stage.Root;
        return node;
    }

    /// <summary>A new instance that has its world pose before any of its components runs.</summary>
    public Node Spawn(Vector3 position, Quaternion rotation, Node? parent = null)
    {
        var node = Build();
        parent ??= Stage.Root;
        node.LocalPosition = parent.ToLocal(position);
        node.LocalRotation = Quaternion.Conjugate(parent.Rotation) * rotation;
        node.Parent = parent;
        return node;
    }
}
