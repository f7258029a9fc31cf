using System.Runtime.InteropServices;

namespace Dandeh.Engine.Scenes;

/// <summary>
/// A place in the scene tree that carries components. A new node is outside every scene, so a whole tree can be built and wired
/// before anything runs; it comes alive when it is added under a node of the <see cref="Stage"/>.
/// </summary>
public sealed partial class Node(string name = "")
{
    readonly List<Node> children = [];
    readonly List<Component> components = [];
    Node? parent;
    bool active = true;

    /// <summary>Raised after a node's parent, place among its siblings or activity changed.</summary>
    internal static event Action<Node>? Rearranged;

    public string Name { get; set; } = name;

    public string Tag { get; set; } = "";

    /// <summary>0 to 31: the bit that cameras, rays and zones test.</summary>
    public int Layer { get; set; }

    /// <summary>Its own flag; see <see cref="ActiveInScene"/>.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value)
                return;
            active = value;
            UpdateActivity();
            Rearranged?.Invoke(this);
        }
    }

    /// <summary>Whether it and all above it are active, in a scene.</summary>
    public bool ActiveInScene { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Setting it keeps the local pose; see <see cref="SetParent"/>.</summary>
    public Node? Parent
    {
        get => parent;
        set => SetParent(value, keepWorldPose: false);
    }

    /// <summary>Index it in per-frame code: <c>foreach</c> over the interface allocates.</summary>
    public IReadOnlyList<Node> Children => children;

    /// <inheritdoc cref="Children"/>
    public IReadOnlyList<Component> Components => components;

    public int SiblingIndex
    {
        get => parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (parent is null || parent.children[value = Math.Clamp(value, 0, parent.children.Count - 1)] == this)
                return;
            parent.children.Remove(this);
            parent.children.Insert(value, this);
            Rearranged?.Invoke(this);
        }
    }

    internal bool IsStageRoot { get; init; }

    internal ReadOnlySpan<Node> ChildSpan => CollectionsMarshal.AsSpan(children);

    internal ReadOnlySpan<Component> ComponentSpan => CollectionsMarshal.AsSpan(components);

    /// <summary>Its <see cref="Box"/>, kept at hand because layout asks for it all the time.</summary>
    internal Box? BoxSlot { get; private set; }

    public void MoveToFirst() => SiblingIndex = 0;

    public void MoveToLast() => SiblingIndex = int.MaxValue;

    /// <summary>Puts components on it and returns the node.</summary>
    public Node With(params ReadOnlySpan<Component> added)
    {
        foreach (var component in added)
        {
            if (component.Node is not null)
                throw new InvalidOperationException($"This {component.GetType().Name} is already on the node \"{component.Node.Name}\".");
            component.Node = this;
            components.Add(component);
            BoxSlot = component as Box ?? BoxSlot;
        }
        foreach (var component in added)
        {
            if (component is Element or Box)
                this.Box.Invalidate();
        }
        foreach (var component in added)
            component.Create();
        foreach (var component in added)
            component.Refresh();
        return this;
    }

    /// <summary>Puts a component on it and returns the component.</summary>
    public T Attach<T>(T component) where T : Component
    {
        With(component);
        return component;
    }

    /// <summary>Adds children, skipping nulls, and returns this node.</summary>
    public Node Add(params IEnumerable<Node?> added)
    {
        foreach (var child in added)
            child?.Parent = this;
        return this;
    }

    public void SetParent(Node? newParent, bool keepWorldPose)
    {
        if (newParent == parent || IsDestroyed)
            return;
        if (newParent?.IsUnder(this) == true)
            throw new InvalidOperationException($"The node \"{Name}\" can't be put under itself.");
        var (oldParent, pose) = (parent, keepWorldPose ? (Position, Rotation, Scale) : default);
        oldParent?.children.Remove(this);
        (parent = newParent)?.children.Add(this);
        InvalidateWorld();
        if (keepWorldPose)
            (Position, Rotation, Scale) = pose;
        UpdateActivity();
        oldParent?.AnnounceChildren();
        newParent?.AnnounceChildren();
    }

    /// <summary>Whether it is that node or lies anywhere below it.</summary>
    public bool IsUnder(Node ancestor) => this == ancestor || parent?.IsUnder(ancestor) == true;

    /// <summary>Destroys it and all below it at the end of the frame.</summary>
    public void Destroy() => Lifecycle.DestroyLater(this);

    /// <summary>Destroys its children at the end of the frame.</summary>
    public void DestroyChildren() => children.ForEach(Lifecycle.DestroyLater);

    /// <summary>A copy of the tree as it looks now, outside any scene; see <see cref="Component.Copy"/>.</summary>
    public Node Clone()
    {
        var clone = new Node(Name) { Tag = Tag, Layer = Layer, active = active };
        (clone.LocalPosition, clone.LocalRotation, clone.LocalScale) = (LocalPosition, LocalRotation, LocalScale);
        foreach (var component in components)
        {
            if (component.Copy() is { } copy)
                clone.Attach(copy).Enabled = component.Enabled;
        }
        return clone.Add(children.Select(child => child.Clone()));
    }

    public override string ToString() => parent is null or { IsStageRoot: true } ? Name : $"{parent}/{Name}";

    internal void Remove(Component component)
    {
        component.DestroyNow();
        components.Remove(component);
        Rearranged?.Invoke(this);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        Active = false;
        foreach (var node in Descendants().ToList())
        {
            node.IsDestroyed = true;
            for (var i = 0; i < node.components.Count; i++)
                node.components[i].DestroyNow();
        }
        var oldParent = parent;
        oldParent?.children.Remove(this);
        parent = null;
        oldParent?.AnnounceChildren();
    }

    void AnnounceChildren()
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].IsRunning)
                components[i].Call(Callback.ChildrenChanged);
        }
        Rearranged?.Invoke(this);
    }
}
