using System.Runtime.CompilerServices;

namespace Dandeh.Engine.Scenes;

/// <summary>The components that want one repeating callback, in the order they joined. They may join and leave while it runs.</summary>
sealed class CallbackList(Callback callback)
{
    readonly List<Component?> members = [];
    bool hasGaps;

    public Callback Callback => callback;

    public void Set(Component component, bool member)
    {
        ref var place = ref component.Places[(int)callback];
        if (member == place > 0)
            return;
        if (member)
        {
            members.Add(component);
            place = members.Count;
        }
        else
        {
            members[place - 1] = null;
            (place, hasGaps) = (0, true);
        }
    }

    public void Run()
    {
        if (hasGaps)
            CloseGaps();
        for (int i = 0, count = members.Count; i < count; i++)
            members[i]?.Call(callback);
    }

    void CloseGaps()
    {
        members.RemoveAll(static member => member is null);
        for (var i = 0; i < members.Count; i++)
            members[i]!.Places[(int)callback] = i + 1;
        hasGaps = false;
    }

    /// <summary>Counted from 1; 0 means not on the list.</summary>
    [InlineArray(3)]
    public struct Places
    {
        int first;
    }
}
