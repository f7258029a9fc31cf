using System.Runtime.InteropServices;

namespace Dandeh.Engine.Scenes;

/// <summary>The running components of a type, kept up to date from its first use on.</summary>
public static class Registry<T> where T : Component
{
    static readonly List<T> members = [.. Stage.Roots.SelectMany(root => root.GetAllInChildren<T>()).Where(c => c.IsRunning)];

    static Registry() => Lifecycle.AddRegistry(typeof(T), Update);

    /// <summary>In the order they were enabled. Enable and disable none of them while walking it.</summary>
    public static ReadOnlySpan<T> All => CollectionsMarshal.AsSpan(members);

    public static T? First => members.Count > 0 ? members[0] : null;

    static void Update(Component component)
    {
        if (component.IsRunning)
            members.Add((T)component);
        else
            members.Remove((T)component);
    }
}
