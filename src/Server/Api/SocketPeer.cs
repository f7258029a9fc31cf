using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;
using Microsoft.AspNetCore.Http;

namespace Dandeh.Server.Api;

/// <summary>One client's realtime socket. Sending only queues, so that a slow reader holds up nobody.</summary>
internal sealed class SocketPeer(Claims caller)
{
    const int LargestMessageBytes = 16 * 1024;
    const int LongestQueue = 1024;

    readonly Channel<byte[]> outgoing = Channel.CreateBounded<byte[]>(LongestQueue);
    readonly string id = Guid.NewGuid().ToString();
    WebSocket? socket;
    volatile bool ended;

    public Claims Caller => caller;

    /// <summary>The joined channels, and whether the peer is hidden in each. Guarded by the hub's lock.</summary>
    public Dictionary<string, bool> Channels { get; } = [];

    public object Presence => new { UserId = caller.Uid, SessionId = id, Username = caller.Usn, Persistence = true };

    public void Send(object envelope)
    {
        if (!ended && !outgoing.Writer.TryWrite(Wire.Write(envelope)))
            Cut();
    }

    public void Cut() => socket?.Abort();

    /// <summary>For a session that has ended: nothing more is sent, and the socket is cut, also one that is still being accepted.</summary>
    public void End()
    {
        ended = true;
        ThreadPool.QueueUserWorkItem(_ => Cut());
    }

    /// <summary>Accepts the socket and hands each message to the handler until it closes or breaks.</summary>
    public async Task Run(WebSocketManager upgrade, Action<string> handle)
    {
        using var accepted = await upgrade.AcceptWebSocketAsync();
        Interlocked.Exchange(ref socket, accepted);
        if (ended)
            Cut();
        var sending = UntilBroken(() => SendQueued(accepted));
        await UntilBroken(() => Receive(accepted, handle));
        outgoing.Writer.TryComplete();
        await sending;
    }

    static async Task Receive(WebSocket socket, Action<string> handle)
    {
        var (buffer, length) = (new byte[LargestMessageBytes], 0);
        while (length < buffer.Length)
        {
            var part = await socket.ReceiveAsync(buffer.AsMemory(length), CancellationToken.None);
            if (part.MessageType == WebSocketMessageType.Close)
                return;
            length += part.Count;
            if (!part.EndOfMessage)
                continue;
            handle(Encoding.UTF8.GetString(buffer, 0, length));
            length = 0;
        }
    }

    async Task SendQueued(WebSocket socket)
    {
        await foreach (var message in outgoing.Reader.ReadAllAsync())
            await socket.SendAsync(message, WebSocketMessageType.Text, endOfMessage: true, CancellationToken.None);
        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, CancellationToken.None);
    }

    async Task UntilBroken(Func<Task> pump)
    {
        try
        {
            await pump();
        }
        catch (Exception broken) when (broken is WebSocketException or IOException or OperationCanceledException or ObjectDisposedException)
        {
            Cut();
        }
    }
}
