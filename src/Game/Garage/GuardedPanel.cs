namespace Dandeh.Game.Garage;

/// <summary>A panel whose confirm button counts once a second at most.</summary>
public abstract class GuardedPanel : Component
{
    const float GuardSeconds = 1;

    /// <summary>The confirm button is armed.</summary>
    public bool doingInterAction = true;

    /// <summary>Whether this press counts; if so, those of the next second don't.</summary>
    protected bool TakePress()
    {
        if (!doingInterAction)
            return false;
        doingInterAction = false;
        After(GuardSeconds, () => doingInterAction = true);
        return true;
    }

    protected override void OnEnable() => doingInterAction = true;
}
