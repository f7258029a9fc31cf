namespace Dandeh.Engine.Scenes;

public sealed partial class Node
{
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>The component, which must be there.</summary>
    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"The node \"{this}\" has no {typeof(T).Name}.");

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Attach(new T());

    /// <summary>The nearest on this node or above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? parent?.GetInParents<T>();

    /// <summary>The first on this node or below it, inactive nodes included.</summary>
    public T? GetInChildren<T>() where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < children.Count; i++)
            found = children[i].GetInChildren<T>();
        return found;
    }

    /// <summary>All on this node and below it, in tree order.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = true) where T : class => GetAllInChildren(new List<T>(), includeInactive);

    /// <summary>Appends them to a list of the caller's, for per-frame use.</summary>
    public List<T> GetAllInChildren<T>(List<T> into, bool includeInactive = true) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                into.Add(match);
        }
        foreach (var child in children)
        {
            if (includeInactive || child.active)
                child.GetAllInChildren(into, includeInactive);
        }
        return into;
    }

    /// <summary>This node and all below it, in tree order.</summary>
    public IEnumerable<Node> Descendants()
    {
        var open = new Stack<Node>([this]);
        while (open.TryPop(out var node))
        {
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
                open.Push(node.children[i]);
        }
    }

    /// <summary>The first node of that name, this one included.</summary>
    public Node? Find(string wanted) => Descendants().FirstOrDefault(node => node.Name == wanted);

    internal Node? FindActive(string tag)
    {
        if (!ActiveInScene)
            return null;
        var found = Tag == tag ? this : null;
        for (var i = 0; found is null && i < children.Count; i++)
            found = children[i].FindActive(tag);
        return found;
    }
}
