namespace Dandeh.Game.DevTools.Probes;

/// <summary>Tries a chance out: logs in each frame in which a draw beats the threshold and stays under a second draw.</summary>
public sealed class knockAndReap : Component
{
    /// <summary>From 0, which logs most often, to 1, which never does.</summary>
    public float chance;

    public static bool TryInvoke(int threshold)
    {
        var (a, b) = (Rng.Range(0, 100), Rng.Range(0, 100));
        return a < b && a > threshold;
    }

    public static void InvokeMethod() => Log.Info("Method Invoked!");

    protected override void OnFrame()
    {
        if (TryInvoke((int)(chance * 100)))
            InvokeMethod();
    }
}
