using Nakama;

namespace Dandeh.Game.Core;

/// <summary>Carries a socket's events from the pool threads on which they arrive to the thread that made the adapter.</summary>
public sealed class MainThreadSocketAdapter : ISocketAdapter
{
    readonly ISocketAdapter inner;

    public MainThreadSocketAdapter(ISocketAdapter inner)
    {
        this.inner = inner;
        var mainThread = SynchronizationContext.Current!;
        void Post(Action raise) => mainThread.Post(_ => raise(), null);

        inner.Connected += () => Post(() => Connected?.Invoke());
        inner.Closed += reason => Post(() => Closed?.Invoke(reason));
        inner.ReceivedError += error => Post(() => ReceivedError?.Invoke(error));
        inner.Received += borrowed =>
        {
            var message = borrowed.ToArray();
            Post(() => Received?.Invoke(message));
        };
    }

    public event Action? Connected;
    public event Action<string>? Closed;
    public event Action<Exception>? ReceivedError;
    public event Action<ArraySegment<byte>>? Received;

    public bool IsConnected => inner.IsConnected;
    public bool IsConnecting => inner.IsConnecting;

    // On the pool, so that the library's own loops don't come to depend on the frame loop.
    public Task ConnectAsync(Uri uri, int timeout) => Task.Run(() => inner.ConnectAsync(uri, timeout));

    public Task CloseAsync() => Task.Run(inner.CloseAsync);

    public Task SendAsync(ArraySegment<byte> buffer, bool reliable = true, CancellationToken canceller = default) =>
        inner.SendAsync(buffer, reliable, canceller);
}
