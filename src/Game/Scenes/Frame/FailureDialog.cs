namespace Dandeh.Game.Scenes;

/// <summary>
/// Keeps failures to one dialog on screen. A failure that comes while another one's dialog is open stacks no second dialog:
/// it closes again at once, and the open dialog's retry or way out answers it too.
/// </summary>
public sealed class FailureDialog : Component
{
    public required PanelMotion Motion;
    public required Button Retry, WayOut;

    /// <summary>The failures that came while this dialog was open, and that its answer answers as well.</summary>
    readonly List<FailureDialog> waiting = [];

    protected override void OnCreate()
    {
        Retry.Clicked.Add(() => Answer(dialog => dialog.Retry));
        WayOut.Clicked.Add(() => Answer(dialog => dialog.WayOut));
    }

    protected override void OnLateFrame()
    {
        if (!Motion.IsOpen || OpenBefore() is not { } open)
            return;
        foreach (var dialog in waiting.Prepend(this))
            if (!open.waiting.Contains(dialog))
                open.waiting.Add(dialog);
        waiting.Clear();
        Node.Active = false;
    }

    /// <summary>A dialog that closes unanswered, as the status panel does when another call begins, hands its waiting failures on.</summary>
    protected override void OnDisable()
    {
        if (waiting.Find(dialog => !dialog.IsDestroyed) is not { } next)
            return;
        next.waiting.AddRange(waiting.Where(dialog => dialog != next && !dialog.IsDestroyed));
        waiting.Clear();
        next.Motion.Open();
    }

    /// <summary>The dialog that was open first, if it opened before this one.</summary>
    FailureDialog? OpenBefore()
    {
        foreach (var dialog in Registry<FailureDialog>.All)
        {
            if (dialog == this)
                return null;
            if (dialog.Motion.IsOpen)
                return dialog;
        }
        return null;
    }

    void Answer(Func<FailureDialog, Button> button)
    {
        var answered = waiting.ToArray();
        waiting.Clear();
        // A dialog of a scene that has ended takes no answer.
        foreach (var dialog in answered.Where(dialog => !dialog.IsDestroyed))
            button(dialog).Clicked.Fire();
    }
}
