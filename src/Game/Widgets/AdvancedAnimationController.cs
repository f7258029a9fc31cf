using System.Collections;

namespace Dandeh.Game.Widgets;

/// <summary>
/// Opens a panel with a lead-in and then an animation, and closes it with the animation backwards; one transition at a time.
/// </summary>
public sealed class AdvancedAnimationController : Component
{
    const float LastPose = 0.99f;

    /// <summary>The lead-in. It plays before the opening and again after the closing.</summary>
    public required Timeline director;
    public Timeline? animator;

    float animationLength;

    public bool isBusy { get; private set; }
    public bool isOpened { get; private set; }

    public void Open()
    {
        if (!isBusy && !isOpened)
            StartRoutine(Opening());
    }

    public void Close()
    {
        if (!isBusy && isOpened)
            StartRoutine(Closing());
    }

    protected override void OnCreate()
    {
        animator?.Enabled = false;
        animationLength = animator?.Duration ?? 0;
    }

    /// <summary>Hiding the node ends a transition half-way, which must not leave it busy for good.</summary>
    protected override void OnDisable() => isBusy &= Node.ActiveInScene;

    IEnumerator Opening()
    {
        isBusy = true;
        director.Play();
        yield return Wait.Seconds(director.Duration);
        director.Stop();
        animator?.Enabled = true;
        animator?.Play();
        yield return Wait.Seconds(animationLength);
        animator?.Play(fromProgress: 1, speed: 0);
        (isBusy, isOpened) = (false, true);
        Log.Info("Open done");
    }

    IEnumerator Closing()
    {
        isBusy = true;
        animator?.Play(LastPose, speed: -1);
        yield return Wait.Seconds(animationLength);
        animator?.Rewind();
        animator?.Enabled = false;
        director.Play();
        (isBusy, isOpened) = (false, false);
        Log.Info("Close done - reversed animation played");
    }
}
