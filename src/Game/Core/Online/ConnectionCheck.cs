using System.Collections;

namespace Dandeh.Game.Core;

/// <summary>Asks whether the server answers. Each check ends in exactly one of <see cref="pongEvent"/> and <see cref="fail"/>.</summary>
public sealed class ConnectionCheck : Component
{
    public readonly Signal pingEvent = new(), pongEvent = new(), fail = new();

    /// <summary>Fired at most once per check, when the answer is slow.</summary>
    public readonly Signal badPingEvent = new();

    /// <summary>Real seconds since the check began.</summary>
    public float currentPing;

    /// <summary>Real seconds after which the answer counts as slow, and as missing.</summary>
    public float badPing = 3, failedPing = 15;

    public bool onEnableCheck;

    /// <summary>How often, and for how many real seconds each time, it waits for a sign-in.</summary>
    public int loginRetryCount = 3;
    public float loginRetryTimeout = 3;

    float startTime;
    bool timerRunning, resultHandled, badPingHandled;
    Routine? signInWait;

    /// <summary>Tells the answer to this check from a late one to an earlier check.</summary>
    int checkNumber;

    public void GetPing()
    {
        signInWait?.Stop();
        ResetPingState();
        (startTime, timerRunning) = (Clock.RealNow, true);
        checkNumber++;
        pingEvent.Fire();
        signInWait = StartRoutine(WaitForSignIn());
    }

    public void ResetPingState() => (currentPing, timerRunning, resultHandled, badPingHandled) = (0, false, false, false);

    protected override void OnEnable()
    {
        if (onEnableCheck)
            GetPing();
    }

    protected override void OnDisable()
    {
        signInWait?.Stop();
        timerRunning = false;
    }

    protected override void OnFrame()
    {
        if (!timerRunning)
            return;
        currentPing = Clock.RealNow - startTime;
        if (!badPingHandled && currentPing >= badPing)
        {
            badPingHandled = true;
            badPingEvent.Fire();
        }
        if (currentPing >= failedPing)
            Finish("Ping timeout reached.");
    }

    IEnumerator WaitForSignIn()
    {
        for (var attempt = 1; attempt <= loginRetryCount; attempt++)
        {
            Log.Info($"Waiting for Nakama login. Attempt {attempt}/{loginRetryCount}");
            for (var end = Clock.RealNow + loginRetryTimeout; Clock.RealNow < end;)
            {
                if (NakamaManager.IsOnline)
                {
                    Log.Info("Nakama reconnected. Requesting pong...");
                    RequestPong(checkNumber).Forget();
                    yield break;
                }
                yield return null;
            }
        }
        Finish("Player did not reconnect after 3 attempts.");
    }

    async Task RequestPong(int check)
    {
        string? failure = null;
        var value = await NakamaManager.Instance.LoadSystemData(SystemData.Ping, message => failure = message);
        if (check == checkNumber && !IsDestroyed)
            Finish(failure ?? (Json.TryRead<pongClass>(value)?.pong == "pong" ? null : "Invalid pong response."));
    }

    void Finish(string? failure)
    {
        if (resultHandled)
            return;
        (timerRunning, resultHandled) = (false, true);
        signInWait?.Stop();
        if (failure is not null)
            Log.Warning("Connection check failed: " + failure);
        (failure is null ? pongEvent : fail).Fire();
    }
}
