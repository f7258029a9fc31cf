/*
 * Sizes a column to its content. Being enabled or a change of children only requests a refresh,
 * which a routine carries out after one yield, while refreshEveryFrame measures directly in the
 * late frame. Both ways end in RefreshNow.
 */
using System.Collections;

namespace Dandeh.Game.Widgets;

/// <summary>Fixes its column's height at what the items need plus a margin; the changes of one frame are taken together.</summary>
public sealed class VerticalLayoutAutoHeight : Component
{
    public float extraHeight;

    /// <summary>For items whose size keeps changing.</summary>
    public bool refreshEveryFrame;

    Routine? pending;
    bool isRefreshing;

    Box contentRect => Node.Box;

    public void RequestRefresh()
    {
        if (IsRunning && pending is not { IsRunning: true })
            pending = StartRoutine(RefreshNextFrame());
    }

    public void RefreshNow()
    {
        // Stops a nested call, should laying out or setting the height lead back here.
        if (isRefreshing)
            return;
        isRefreshing = true;
        contentRect.LayOutNow();
        var height = MathF.Max(contentRect.PreferredHeight + extraHeight, 0);
        // An unset height counts as different; a nearly equal one is left alone, which saves the
        // second layout.
        if (contentRect.Height is not { } present || !Maths.Approximately(present, height))
        {
            contentRect.Height = height;
            contentRect.LayOutNow();
        }
        isRefreshing = false;
    }

    protected override void OnEnable() => RequestRefresh();

    protected override void OnChildrenChanged() => RequestRefresh();

    protected override void OnLateFrame()
    {
        if (refreshEveryFrame)
            RefreshNow();
    }

    protected override void OnDisable() => pending?.Stop();

    IEnumerator RefreshNextFrame()
    {
        yield return null;
        RefreshNow();
    }
}
