using Nakama;

namespace Dandeh.Server.Tests.Crashes;

/// <summary>
/// One player's calls as the game sends them: the same payload, and so the same tx, again and again until a reply is final.
/// A player who answers every error panel with Retry never gives up, which is what a crash test needs.
/// </summary>
sealed class RetryingCaller(IClient client, ISession session, CancellationToken abandon)
{
    /// <summary>Milliseconds between attempts; the game waits longer, which only slows the test down.</summary>
    const int PauseMs = 150;

    /// <summary>Longer than this without a final reply fails the test rather than hanging it.</summary>
    static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(2);

    public string UserId => session.UserId;

    /// <summary>Signs in; <paramref name="abandon"/> ends every later call at once, for a test that has already failed.</summary>
    public static async Task<RetryingCaller> SignIn(int port, string email, string password, CancellationToken abandon)
    {
        var client = new Client("http", "127.0.0.1", port, ServerDefaults.ServerKey, HttpRequestAdapter.WithGzip(), autoRefreshSession: false)
        {
            GlobalRetryConfiguration = new RetryConfiguration(baseDelayMs: 0, maxRetries: 0),
            Timeout = 10,
        };
        return new(client, await client.AuthenticateEmailAsync(email, password, create: false), abandon);
    }

    /// <summary>The first final reply. Failures in transport and the server's transient errors are tried again.</summary>
    public async Task<string> Call(string name, string payload)
    {
        var giveUp = DateTime.UtcNow + LongestWait;
        while (true)
        {
            try
            {
                var reply = (await client.RpcAsync(session, name, payload)).Payload;
                if (!IsTransient(Json.Read<RpcReply>(reply)?.Error))
                    return reply;
            }
            catch (Exception) when (DateTime.UtcNow < giveUp)
            {
                // Refused, cut off or timed out: the server is down, or died during the call.
            }
            if (DateTime.UtcNow >= giveUp)
                throw new TimeoutException($"{name} found no server for {LongestWait}.");
            await Task.Delay(PauseMs, abandon);
        }
    }

    /// <summary>The codes on which the game's client tries again by itself.</summary>
    static bool IsTransient(string? error) => error is ErrorCodes.ConflictRetry or ErrorCodes.EmptyResponse or ErrorCodes.Internal;
}
