using Nakama;

namespace Dandeh.Game.Core;

// Every remote call runs through here: one call of a name at a time, a few automatic attempts, then the player's Retry or Cancel.
public sealed partial class NakamaManager
{
    static readonly TimeSpan RefreshMargin = TimeSpan.FromMinutes(5);

    /// <summary>Attempts after the first one.</summary>
    public int automaticRpcRetryCount = 3;

    /// <summary>Seconds between attempts.</summary>
    public float automaticRpcRetryDelay = 0.75f;

    readonly Dictionary<string, SemaphoreSlim> rpcGates = [];
    readonly List<RetrySignal> pendingRetrySignals = [];

    /// <summary>How an attempt ended: with a reply or a raised failure, and with an error code unless the reply was accepted.</summary>
    sealed record Attempt(IApiRpc? Reply, Exception? Failure, string? Error)
    {
        public bool IsFinal =>
            Failure is null && Error is not (ErrorCodes.ConflictRetry or ErrorCodes.EmptyResponse or ErrorCodes.Internal);
    }

    /// <summary>A call waiting on the error panel; true is Retry. It keeps what is needed to show the panel again.</summary>
    sealed class RetrySignal(string error, RpcUiSettings row)
        : TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously)
    {
        public string Error => error;
        public RpcUiSettings Row => row;
    }

    /// <summary>Gives the last reply, accepted or not, or raises the last failure. With an HTTP key it needs no session.</summary>
    public async Task<IApiRpc?> CallRpcWithRetryAsync(string rpcName, string payload, string? httpKey = null)
    {
        var row = GetRpcUiSettings(rpcName);
        var gate = GetRpcGate(rpcName);
        await gate.WaitAsync();
        try
        {
            while (true)
            {
                if (IsDestroyed)
                    throw new OperationCanceledException("NakamaManager was destroyed.");
                ShowRpcLoading(row);
                var last = await RunAttempts(rpcName, payload, httpKey);
                if (last.Error is null)
                    ShowRpcSuccess(row);
                else if (ShowRpcError(last.Error, row) && await AskToRetry(new(last.Error, row), gate))
                    continue;
                return last.Failure is null ? last.Reply : throw last.Failure;
            }
        }
        finally
        {
            gate.Release();
            ShowUnansweredError();
        }
    }

    /// <summary>Real seconds between two renewals of a session that ran out while nothing called the server.</summary>
    const float RenewalPause = 30;

    Task? renewal;
    float nextRenewal;

    /// <summary>
    /// Renews a session that ran out while the game stood open, as a machine that slept for days leaves it, so that reads and the
    /// connection check, which don't renew it themselves, find the player signed in again.
    /// </summary>
    protected override void OnFrame()
    {
        if (renewal is { IsCompleted: false } || Session is null || IsLoggedIn || Clock.RealNow < nextRenewal)
            return;
        nextRenewal = Clock.RealNow + RenewalPause;
        EnsureValidSession().Forget();
    }

    /// <summary>
    /// Refreshes a session that is about to expire, or else signs in again. It never fails. Callers that come while a renewal runs
    /// wait for that one: a refresh token serves once.
    /// </summary>
    public Task EnsureValidSession()
    {
        if (Session is not { } expiring || !expiring.HasExpired(Clock.UtcNow.UtcDateTime + RefreshMargin))
            return Task.CompletedTask;
        return renewal is { IsCompleted: false } running ? running : renewal = Renew(expiring);
    }

    async Task Renew(ISession expiring)
    {
        try
        {
            RenewSession(await MainThread.Track(Client.SessionRefreshAsync(expiring)));
        }
        catch (Exception e)
        {
            Log.Warning("Session refresh failed: " + e.Message);
            await SignInAgain();
        }
    }

    public SemaphoreSlim GetRpcGate(string rpcName)
    {
        lock (rpcGates)
            return rpcGates.GetValueOrDefault(rpcName) ?? (rpcGates[rpcName] = new(1, 1));
    }

    public void CompleteAllRetrySignals(bool retry) => WaitingCalls().ForEach(signal => signal.TrySetResult(retry));

    public void CancelAllRetrySignals() => WaitingCalls().ForEach(signal => signal.TrySetCanceled());

    async Task<Attempt> RunAttempts(string rpcName, string payload, string? httpKey)
    {
        var total = Math.Max(0, automaticRpcRetryCount) + 1;
        for (var number = 1; ; number++)
        {
            var attempt = await Send(rpcName, payload, httpKey);
            if (attempt.Failure is not null)
                Log.Warning($"RPC {rpcName} attempt {number}/{total} failed: {attempt.Failure.Message}");
            else if (attempt.Error is not null)
                Log.Warning($"RPC {rpcName} attempt {number}/{total} rejected: {attempt.Error} | {attempt.Reply?.Payload}");

            if (attempt.IsFinal || number == total)
                return attempt;
            if (automaticRpcRetryDelay > 0)
                await Clock.Delay((int)MathF.Round(automaticRpcRetryDelay * 1000));
        }
    }

    async Task<Attempt> Send(string rpcName, string payload, string? httpKey)
    {
        try
        {
            var inSession = string.IsNullOrEmpty(httpKey);
            if (inSession)
                await EnsureValidSession();
            var reply = await MainThread.Track(inSession
                ? Client.RpcAsync(Session ?? throw new InvalidOperationException(ErrorCodes.NotLoggedIn), rpcName, payload)
                : Client.RpcAsync(httpKey, rpcName, payload));
            return new(reply, null, IsSuccessfulRpcResponse(reply, out var error) ? null : error);
        }
        catch (Exception e)
        {
            return new(null, e, ExtractRpcError(e.Message));
        }
    }

    /// <summary>Lets other calls of the name through the gate while the player decides.</summary>
    async Task<bool> AskToRetry(RetrySignal signal, SemaphoreSlim gate)
    {
        lock (pendingRetrySignals)
            pendingRetrySignals.Add(signal);
        gate.Release();
        try
        {
            return await signal.Task;
        }
        finally
        {
            lock (pendingRetrySignals)
                pendingRetrySignals.Remove(signal);
            await gate.WaitAsync();
        }
    }

    List<RetrySignal> WaitingCalls()
    {
        lock (pendingRetrySignals)
            return pendingRetrySignals.FindAll(signal => !signal.Task.IsCompleted);
    }

    async Task SignInAgain()
    {
        if (string.IsNullOrEmpty(savedEmail) || string.IsNullOrEmpty(savedPassword))
            return;
        try
        {
            RenewSession(await MainThread.Track(Client.AuthenticateEmailAsync(savedEmail, savedPassword, create: false)));
        }
        catch (Exception e)
        {
            Log.Error("Re-login failed: " + e.Message);
        }
    }

    /// <summary>A renewal that arrives after its player has signed out is dropped.</summary>
    void RenewSession(ISession renewed)
    {
        if (Session?.UserId == renewed.UserId)
            Session = renewed;
    }
}
