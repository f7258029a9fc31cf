using System.Collections;

namespace Dandeh.Game.DevTools.Sprites;

/// <summary>What the merger and the exporter share: the picture's settings, and one job at a time at the end of a frame.</summary>
public abstract class CaptureTool : Component
{
    /// <summary>Pixels to the metre; 0 takes those of the finest sprite.</summary>
    public float pixelsPerUnit;

    public int paddingPixels = 2, maxTextureSize = 2048, antiAliasing = 2;

    Button? heldButton;
    bool wasInteractable;

    protected bool IsBusy { get; private set; }

    protected float RequestedDensity(IEnumerable<SpriteRenderer> sprites) =>
        pixelsPerUnit > 0 ? pixelsPerUnit : SpriteCapture.FinestDensity(sprites);

    protected void Run(Button? buttonToHold, Signal started, Action job, Signal<string> failed)
    {
        if (!IsRunning || IsBusy)
            return;
        IsBusy = true;
        started.Fire();
        (heldButton, wasInteractable) = (buttonToHold, buttonToHold?.Interactable == true);
        heldButton?.Interactable = false;
        StartRoutine(AtEndOfFrame(job, failed));
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        Finish();
    }

    IEnumerator AtEndOfFrame(Action job, Signal<string> failed)
    {
        yield return Wait.EndOfFrame;
        try
        {
            job();
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            failed.Fire(failure.Message);
        }

        Finish();
    }

    void Finish()
    {
        heldButton?.Interactable = wasInteractable;
        (heldButton, IsBusy) = (null, false);
    }
}
