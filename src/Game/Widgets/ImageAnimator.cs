/*
 * Plays two mirrored coroutine sequences on one image: position, scale and sprite density when
 * opening, the reverse when closing. OnStart records the rest pose; without an image and a canvas
 * above it parentCanvas stays null, and Open and Close do nothing. Both go through Begin, which
 * sets the open flag and replaces the running sequence. Each step is a Blend routine that the
 * sequence waits for, so a completion signal fires only from a sequence that was not replaced
 * before its end.
 */
using System.Collections;

namespace Dandeh.Game.Widgets;

/// <summary>
/// Brings an image to the middle of the screen, enlarges it and refines its border, step by step; closing goes backwards.
/// </summary>
public sealed class ImageAnimator : Component
{
    public Vector3 openScale = new(2, 2, 1);

    /// <summary>The sprite's pixels per unit when it is open.</summary>
    public float openPixelsPerUnitMultiplier = 200;

    /// <summary>In seconds.</summary>
    public float moveDuration = 0.5f, scaleDuration = 0.5f, pixelsPerUnitDuration = 0.5f, delayBetweenSteps = 0.2f;
    public readonly Signal onOpenCompleted = new(), onCloseCompleted = new();

    /// <summary>Offsets from the laid-out place, so that closing finds home also after the window was resized.</summary>
    Vector3 closedPosition, openPosition;
    Vector3 closedScale;
    float closedPixelsPerUnitMultiplier;
    Image imageComponent = null!;
    Canvas? parentCanvas;
    Routine? currentAnimation;

    /// <summary>
    /// Changes when a transition begins, not when it ends, so openClose in the middle of an opening
    /// starts the closing.
    /// </summary>
    public bool open { get; private set; }

    public void Open()
    {
        if (parentCanvas is null)
            return;
        var here = Node.LocalPosition;
        // The node goes to the canvas centre only so that its local position there can be read;
        // the tuple reads that before it puts the node back. Measuring at each opening takes in a
        // changed window size.
        Node.Box.ScreenCentre = parentCanvas.Box.ScreenCentre;
        (openPosition, Node.LocalPosition) = (Node.LocalPosition, here);
        Begin(Opening(), opens: true);
    }

    public void Close()
    {
        if (parentCanvas is not null)
            Begin(Closing(), opens: false);
    }

    public void openClose() => (open ? Close : (Action)Open)();

    protected override void OnStart()
    {
        if (Node.Get<Image>() is not { } image)
            Log.Error("The image component was not found on this object.");
        else if ((parentCanvas = Node.GetInParents<Canvas>()) is null)
            Log.Error("The image must be placed under an interface canvas.");
        else
            RememberRest(image);
    }

    void RememberRest(Image image)
    {
        (imageComponent, closedPosition, closedScale) = (image, Node.LocalPosition, Node.LocalScale);
        closedPixelsPerUnitMultiplier = image.Sprite?.PixelsPerUnit ?? Sprite.DefaultPixelsPerUnit;
        if (image.Sprite is null)
            Log.Warning("The image has no sprite; the default pixels per unit is used.");
    }

    /// <summary>A step is a routine of its own, so one that has begun runs to its end beside the new sequence.</summary>
    void Begin(IEnumerator sequence, bool opens)
    {
        open = opens;
        currentAnimation?.Stop();
        currentAnimation = StartRoutine(sequence);
    }

    IEnumerator Opening()
    {
        yield return MoveTo(openPosition);
        yield return Wait.Seconds(delayBetweenSteps);
        yield return ScaleTo(openScale);
        yield return Wait.Seconds(delayBetweenSteps);
        // The sprite is looked up when this step is reached. Without one the step is skipped, but
        // the completion signal still fires.
        if (imageComponent.Sprite is { } sprite)
            yield return ChangeDensity(sprite, openPixelsPerUnitMultiplier);
        else
            Log.Warning("Cannot change PixelsPerUnit because no sprite is assigned.");
        onOpenCompleted.Fire();
    }

    IEnumerator Closing()
    {
        if (imageComponent.Sprite is { } sprite)
            yield return ChangeDensity(sprite, closedPixelsPerUnitMultiplier);
        yield return Wait.Seconds(delayBetweenSteps);
        yield return ScaleTo(closedScale);
        yield return Wait.Seconds(delayBetweenSteps);
        yield return MoveTo(closedPosition);
        onCloseCompleted.Fire();
    }

    Routine MoveTo(Vector3 target) => Blend(Node.LocalPosition, target, moveDuration, position => Node.LocalPosition = position);

    Routine ScaleTo(Vector3 target) => Blend(Node.LocalScale, target, scaleDuration, scale => Node.LocalScale = scale);

    /// <summary>
    /// Blend works on vectors, so the density travels in all three elements and is read back from
    /// X.
    /// </summary>
    Routine ChangeDensity(Sprite source, float target) => Blend(
        new(source.PixelsPerUnit), new(target), pixelsPerUnitDuration,
        density => imageComponent.Sprite = source.WithPixelsPerUnit(density.X));

    Routine Blend(Vector3 from, Vector3 to, float seconds, Action<Vector3> show)
    {
        return StartRoutine(Frames());

        IEnumerator Frames()
        {
            // With 0.5 seconds and frames of 0.2 the progress is 0.4, 0.8 and 1.2; the last call
            // after the loop then sets the exact target. A duration of 0 skips the loop, and so
            // the division, and goes straight there.
            for (var elapsed = 0f; elapsed < seconds;)
            {
                elapsed += Clock.Delta;
                show(Maths.Lerp(from, to, elapsed / seconds));
                yield return null;
            }
            show(to);
        }
    }
}
