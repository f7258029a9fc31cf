using Nakama;

namespace Dandeh.Game.Core;

// The one realtime socket, which chat and notifications share. Nothing reconnects it unasked.
public sealed partial class NakamaManager
{
    const int ConnectTimeoutSeconds = 30;

    public ISocket? chatSocket;

    /// <summary>The channel ids joined on the current socket, by the user or group id they were joined for.</summary>
    public readonly Dictionary<string, string> activeChannels = [];

    bool isReconnecting;
    Task<bool>? connecting;

    public event Action? OnChatConnected;
    public event Action? OnChatDisconnected;

    /// <summary>The id that the channel was joined for, the sender's id and the text.</summary>
    public event Action<string, string, string>? OnDirectMessage;

    /// <summary>For a channel outside <see cref="activeChannels"/>: its id, the sender's id twice and the text.</summary>
    public event Action<string, string, string, string>? OnGroupMessage;

    /// <summary>The channel id, a username, and whether that user joined or left.</summary>
    public event Action<string, string, bool>? OnUserPresence;

    public event Action<string>? OnMessageFailed;

    public bool IsChatConnected => chatSocket is { IsConnected: true };

    /// <summary>Shares a socket that is connected or connecting, and replaces a dead one.</summary>
    public Task<bool> ConnectChat()
    {
        if (!IsLoggedIn)
        {
            Log.Error("You must login first!");
            return Task.FromResult(false);
        }
        if (chatSocket is not null && connecting is { IsCompleted: false })
            return connecting;
        return IsChatConnected ? Task.FromResult(true) : connecting = OpenSocket();
    }

    public async Task<bool> EnsureChatConnection()
    {
        if (IsChatConnected)
            return true;
        if (isReconnecting)
        {
            await Clock.Delay(1000);
            return IsChatConnected;
        }
        isReconnecting = true;
        Log.Info("Ensuring chat connection...");
        var connected = await ConnectChat();
        isReconnecting = false;
        return connected;
    }

    /// <summary>Lets go of the socket at once, so that the next scene can open its own while this one is still closing.</summary>
    public void DisconnectChat() => CloseSocket(ReleaseSocket(), failure => Log.Error(failure.Message));

    async Task<bool> OpenSocket()
    {
        CloseSocket(ReleaseSocket());
        var socket = chatSocket = Socket.From(Client, new MainThreadSocketAdapter(new WebSocketStdlibAdapter()));
        socket.Connected += OnChatSocketConnected;
        socket.Closed += OnChatSocketClosed;
        socket.ReceivedChannelMessage += OnChannelMessageReceived;
        socket.ReceivedChannelPresence += OnChannelPresenceReceived;
        BindNotificationEvents(socket);
        try
        {
            await MainThread.Track(socket.ConnectAsync(Session, appearOnline: false, ConnectTimeoutSeconds, langTag: "en"));
        }
        catch (Exception e)
        {
            UnbindNotificationEvents(socket);
            Log.Warning("Chat connect failed: " + e.Message);
            return false;
        }
        if (socket != chatSocket)
            CloseSocket(socket);
        return socket == chatSocket;
    }

    ISocket? ReleaseSocket()
    {
        if (chatSocket is not { } socket)
            return null;
        UnbindNotificationEvents(socket);
        socket.Connected -= OnChatSocketConnected;
        socket.ReceivedChannelMessage -= OnChannelMessageReceived;
        socket.ReceivedChannelPresence -= OnChannelPresenceReceived;
        chatSocket = null;
        activeChannels.Clear();
        return socket;
    }

    static async void CloseSocket(ISocket? socket, Action<Exception>? onFailure = null)
    {
        try
        {
            if (socket is { IsConnected: true })
                await socket.CloseAsync();
        }
        catch (Exception e)
        {
            onFailure?.Invoke(e);
        }
    }

    void OnChatSocketConnected()
    {
        Log.Info("Chat connected");
        SafeCallback(OnChatConnected);
    }

    void OnChatSocketClosed(string reason)
    {
        Log.Info("Chat disconnected: " + reason);
        SafeCallback(OnChatDisconnected);
    }

    void OnChannelMessageReceived(IApiChannelMessage message) => SafeCallback(() =>
    {
        var (sender, text) = (message.SenderId ?? "Unknown", ChatBody.Read(message.Content));
        if (activeChannels.FirstOrDefault(joined => joined.Value == message.ChannelId).Key is { } joinedFor)
            OnDirectMessage?.Invoke(joinedFor, sender, text);
        else
            OnGroupMessage?.Invoke(message.ChannelId, sender, sender, text);
    });

    void OnChannelPresenceReceived(IChannelPresenceEvent change) => SafeCallback(() =>
    {
        foreach (var user in change.Joins)
            OnUserPresence?.Invoke(change.ChannelId, user.Username, true);
        foreach (var user in change.Leaves)
            OnUserPresence?.Invoke(change.ChannelId, user.Username, false);
    });
}
