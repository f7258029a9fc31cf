using System.Collections;

namespace Dandeh.Game.Avatar;

/// <summary>A scroll view that moves evenly to its targets in a set time. Targets run from 0 to 1, and (0, 1) is the left top.</summary>
public sealed class SmoothScroll : ScrollView
{
    public bool SmoothScrolling { get; set; } = true;

    /// <summary>Seconds.</summary>
    public float SmoothScrollTime { get; set; } = 0.2f;

    Routine? ease;

    public void SetScrollTarget(Vector2 targetPosition) =>
        EaseTo(Maths.Clamp01(!Horizontal ? 1 - targetPosition.Y : Direction > 0 ? 1 - targetPosition.X : targetPosition.X));

    public void resetScroll() => SetScrollTarget(Vector2.UnitY);

    /// <summary>Brings a node of the content to the middle of the view.</summary>
    public void ScrollToContent(Node? targetContent)
    {
        if (targetContent?.IsUnder(Content) == true)
            EaseTo(Maths.InverseLerp(0, Range, DistanceTo(targetContent) - Length / 2));
        else
            Log.Warning("Target content is not a child of the scroll rect content.");
    }

    protected override bool OnWheel(Vector2 notches)
    {
        var used = base.OnWheel(notches);
        EaseTo(Heading);
        return used;
    }

    void EaseTo(float target)
    {
        ease?.Stop();
        if (SmoothScrolling && IsRunning)
            ease = StartRoutine(Ease(Position, target));
        else
            Position = target;
    }

    IEnumerator Ease(float start, float target)
    {
        for (var elapsed = 0f; elapsed < SmoothScrollTime;)
        {
            elapsed += Clock.RealDelta;
            Position = Maths.Lerp(start, target, elapsed / SmoothScrollTime);
            yield return null;
        }
        (Position, ease) = (target, null);
    }
}
