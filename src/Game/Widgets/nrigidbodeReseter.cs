using System.Collections;

namespace Dandeh.Game.Widgets;

/// <summary>Fires two signals a moment apart, to switch a body off and on again.</summary>
public sealed class nrigidbodeReseter : Component
{
    const float SecondsBetween = 0.1f;

    public readonly Signal first = new(), sec = new();

    public void doIt() => StartRoutine(FireBoth());

    protected override void OnEnable() => doIt();

    IEnumerator FireBoth()
    {
        first.Fire();
        yield return Wait.Seconds(SecondsBetween);
        sec.Fire();
    }
}
