namespace Dandeh.Engine.Ui;

/// <summary>A clipped window onto content that is longer than it along one axis.</summary>
public abstract class Viewport : Control
{
    /// <summary>How fast the content closes in on where it is heading, per second.</summary>
    protected const float GlideRate = 14;

    /// <summary>Its one child, which holds the items.</summary>
    public required Node Content { get; init; }

    public bool Horizontal { get; init; }

    /// <summary>Points scrolled from the start: the top, or the right unless the box runs left to right.</summary>
    public float Scrolled
    {
        get;
        protected set => Content.Box.Offset = Horizontal ? new((field = value) * Direction, 0) : new(0, field = value);
    }

    protected internal override CursorShape Cursor => CursorShape.Arrow;

    protected float Length => Along(Box.Padding.Inside(Box.Local).Size);

    /// <summary>Whether a drag towards +x or +y scrolls forwards (1) or back (−1).</summary>
    protected float Direction => Horizontal && !Box.LeftToRight ? 1 : -1;

    protected float Along(Vector2 v) => Horizontal ? v.X : v.Y;

    /// <summary>How far the centre of a node inside the content lies from the content's start.</summary>
    protected float DistanceTo(Node item)
    {
        var centre = item.Box.Rect.Centre;
        for (var node = item.Parent; node is not null && node != Content; node = node.Parent)
            centre += node.Box.Rect.Position;
        return Direction > 0 ? Content.Box.Size.X - centre.X : Along(centre);
    }

    protected void GlideTo(float target) =>
        Scrolled = MathF.Abs(target - Scrolled) < 0.5f ? target : Maths.Approach(Scrolled, target, GlideRate, Clock.RealDelta);

    protected override void OnCreate() => Box.Clips = true;

    protected internal override bool TakesDrag(Vector2 movement) => MathF.Abs(Along(movement)) * 2 > movement.Length();

    /// <summary>Before the content is laid out.</summary>
    internal virtual void Resized(Vector2 room) { }

    /// <summary>After the content is laid out.</summary>
    internal abstract void Arranged();
}
