/*
 * Logs the difference between two neighbouring readings of the managed heap, the first taken on
 * creation, so a collection can show up as a negative number.
 */
using System.Diagnostics;

namespace Dandeh.Game.DevTools.Probes;

/// <summary>Logs in every frame how much the memory in use has changed.</summary>
public sealed class memoryObject : Component
{
    public bool showLog = true;

    readonly Stopwatch watch = new();
    long lastMemory;

    protected override void OnCreate() => lastMemory = GC.GetTotalMemory(forceFullCollection: false);

    protected override void OnFrame()
    {
        watch.Restart();
        watch.Stop();
        var total = GC.GetTotalMemory(forceFullCollection: false);
        if (showLog)
            Log.Info($"[{Node.Name}] Time: {watch.ElapsedTicks} ticks | MemAlloc: {total - lastMemory} bytes");
        // Kept up to date even while showLog is off, so switching it on reports one frame's
        // change.
        lastMemory = total;
    }
}
