/*
 * Decides when running components join the repeating callback lists, and holds starts and
 * destructions back until RunStarts and RunDestructions are called. A component's Refresh reports
 * each change through SetRunning; one that hasn't started is queued, and joins its lists after its
 * OnStart. Reflection finds the lists and registries that concern a type, and the result is cached
 * per type.
 */
using System.Reflection;

namespace Dandeh.Engine.Scenes;

/// <summary>Keeps the lists of components waiting to start, to be called and to be destroyed.</summary>
static class Lifecycle
{
    public static readonly CallbackList Step = new(Callback.Step);
    public static readonly CallbackList Frame = new(Callback.Frame);
    public static readonly CallbackList LateFrame = new(Callback.LateFrame);

    static readonly Dictionary<Type, Traits> traitsByType = [];
    static readonly List<(Type Type, Action<Component> Update)> registries = [];
    static readonly Queue<Component> starting = new();
    static readonly Queue<object> doomed = new();

    public static void SetRunning(Component component, bool started)
    {
        var traits = TraitsOf(component.GetType());
        // Registries hear of each change at once, even before the component has started.
        foreach (var update in traits.Registries)
            update(component);
        if (started)
            UpdateLists(component, traits);
        else if (component.IsRunning)
            starting.Enqueue(component);
    }

    public static void RunStarts()
    {
        // Runs until the queue is empty, so a component enabled inside an OnStart also starts in
        // this call.
        while (starting.TryDequeue(out var component))
        {
            // If OnStart disabled the component, IsRunning is false by now and UpdateLists adds it
            // nowhere.
            if (component.Start())
                UpdateLists(component, TraitsOf(component.GetType()));
        }
    }

    public static void DestroyLater(object nodeOrComponent) => doomed.Enqueue(nodeOrComponent);

    public static void RunDestructions()
    {
        while (doomed.TryDequeue(out var item))
        {
            if (item is Component component)
                component.Node?.Remove(component);
            else
                ((Node)item).DestroyNow();
        }
    }

    public static void AddRegistry(Type type, Action<Component> update)
    {
        registries.Add((type, update));
        // Types examined earlier lack the new registry, so they must be examined again.
        traitsByType.Clear();
    }

    static void UpdateLists(Component component, Traits traits)
    {
        foreach (var list in traits.Lists)
            list.Set(component, component.IsRunning);
    }

    static Traits TraitsOf(Type type) => traitsByType.TryGetValue(type, out var traits) ? traits : traitsByType[type] = Examine(type);

    static Traits Examine(Type type) => new(
        [.. new[] { Step, Frame, LateFrame }.Where(list => Overrides(type, $"On{list.Callback}"))],
        [.. registries.Where(registry => registry.Type.IsAssignableFrom(type)).Select(registry => registry.Update)]);

    /// <summary>
    /// The name is built from the enum value, such as OnStep from Step, so the two must be renamed
    /// together. An override in a class between Component and the type counts too.
    /// </summary>
    static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType != typeof(Component);

    sealed record Traits(CallbackList[] Lists, Action<Component>[] Registries);
}
