using System.Collections;

namespace Dandeh.Engine.Scenes;

/// <summary>
/// The handlers of an event. Those a scene wires (<see cref="Add"/>, or <c>onEnd = { A, B }</c>) run first and stay for good;
/// those subscribed at run time can be taken off again. One handler's failure is logged and the others still run.
/// </summary>
public abstract class SignalBase<THandler> : IEnumerable where THandler : Delegate
{
    // Replaced, never changed, so that a handler may subscribe or unsubscribe while the signal fires.
    private protected THandler[] handlers = [];

    public int WiredCount { get; private set; }

    public bool HasHandlers => handlers.Length > 0;

    public void Add(THandler handler)
    {
        handlers = [.. handlers[..WiredCount], handler, .. handlers[WiredCount..]];
        WiredCount++;
    }

    public void Subscribe(THandler handler) => handlers = [.. handlers, handler];

    public void Unsubscribe(THandler handler) =>
        handlers = [.. handlers[..WiredCount], .. handlers[WiredCount..].Where(other => !other.Equals(handler))];

    public void UnsubscribeAll() => handlers = handlers[..WiredCount];

    IEnumerator IEnumerable.GetEnumerator() => handlers.GetEnumerator();
}

/// <summary>An event without an argument.</summary>
public sealed class Signal : SignalBase<Action>
{
    public void Fire()
    {
        foreach (var handler in handlers)
            Log.Guard(handler);
    }
}

/// <summary>An event with one argument.</summary>
public sealed class Signal<T> : SignalBase<Action<T>>
{
    public void Fire(T value)
    {
        foreach (var handler in handlers)
        {
            try
            {
                handler(value);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
