namespace Dandeh.Engine.Scenes;

public sealed partial class Node
{
    /// <summary>Shared by nested activations, each of which works on the part that it appended.</summary>
    static readonly List<Component> affected = [];

    /// <summary>Sets the flags of the whole tree first, so that every callback sees the finished state.</summary>
    internal void UpdateActivity()
    {
        var first = affected.Count;
        CollectActivityChanges();
        var end = affected.Count;
        for (var i = first; i < end; i++)
            affected[i].Create();
        for (var i = first; i < end; i++)
            affected[i].Refresh();
        affected.RemoveRange(first, end - first);
    }

    void CollectActivityChanges()
    {
        var now = active && !IsDestroyed && (parent?.ActiveInScene ?? IsStageRoot);
        if (now == ActiveInScene)
            return;
        ActiveInScene = now;
        affected.AddRange(components);
        foreach (var child in children)
            child.CollectActivityChanges();
    }
}
