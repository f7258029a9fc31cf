using System.Collections;

namespace Dandeh.Game.Widgets;

/// <summary>Fires a signal once, some seconds after it starts.</summary>
public sealed class invokeTimerAtStart : Component
{
    public readonly Signal eventt = new();
    public float time;

    protected override void OnStart() => StartRoutine(FireLater());

    IEnumerator FireLater()
    {
        yield return Wait.Seconds(time);
        eventt.Fire();
    }
}
