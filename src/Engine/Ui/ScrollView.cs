namespace Dandeh.Engine.Ui;

/// <summary>A list that scrolls freely by wheel, by drag and by its bar.</summary>
public class ScrollView : Viewport, IGraphic
{
    /// <summary>Points per notch.</summary>
    public const float WheelStep = 80;

    const float BarThickness = 4;
    const float BarGrip = 10;

    /// <summary>A released drag runs on for this long at its last speed.</summary>
    const float FlingSeconds = 0.15f;

    float target;
    float speed;
    float lastScrolled;
    bool holdsBar;
    bool wasAtEnd = true;

    public Color BarColor { get; set; } = Color.Grey(1, 0.3f);

    /// <summary>Stays at the end while content is added, as a chat does, until the player scrolls away.</summary>
    public bool FollowsEnd { get; set; }

    /// <summary>The most that can be scrolled.</summary>
    public float Range => MathF.Max(Along(Content.Box.Size) - Length, 0);

    /// <summary>0 at the start, 1 at the end; setting it jumps there.</summary>
    public float Position
    {
        get => Maths.InverseLerp(0, Range, Scrolled);
        set
        {
            Box.LayOutNow();
            Aim(value * Range);
            Scrolled = target;
        }
    }

    bool AtEnd => target >= Range - 1;

    /// <summary>The position that it is gliding to.</summary>
    protected float Heading => Maths.InverseLerp(0, Range, target);

    float BarLength => MathF.Max(Length * Length / (Length + Range), 3 * BarGrip);

    /// <summary>Glides just far enough to show a node of the content.</summary>
    public void Reveal(Node item)
    {
        Box.LayOutNow();
        var (centre, half) = (DistanceTo(item), Along(item.Box.Size) / 2);
        Aim(Maths.Clamp(target, centre + half - Length, centre - half));
    }

    public void Draw(Painter painter, Rect rect) { }

    public void DrawOver(Painter painter, Rect rect)
    {
        if (Range < 1)
            return;
        var lead = (Along(rect.Size) - BarLength) * (Direction > 0 ? 1 - Position : Position);
        var bar = Horizontal ? new Rect(lead, rect.Bottom - BarThickness, BarLength, BarThickness) : new(0, lead, BarThickness, BarLength);
        painter.RoundedRect(bar, BarThickness / 2, BarColor);
    }

    protected override void OnLateFrame()
    {
        if (IsPressed && Clock.RealDelta > 0)
            speed = Maths.Lerp(speed, (Scrolled - lastScrolled) / Clock.RealDelta, 0.5f);
        else
            GlideTo(target);
        lastScrolled = Scrolled;
    }

    protected internal override void OnPress(Vector2 point)
    {
        holdsBar = Horizontal ? point.Y > Box.Size.Y - BarGrip : point.X < BarGrip;
        (target, speed) = (Scrolled, 0);
    }

    protected internal override bool TakesDrag(Vector2 movement) => Range > 0 && base.TakesDrag(movement);

    protected internal override void OnDrag(Vector2 point, Vector2 movement)
    {
        Aim(Scrolled + Along(movement) * Direction * (holdsBar ? -Range / MathF.Max(Length - BarLength, 1) : 1));
        Scrolled = target;
    }

    protected internal override void OnRelease() => Aim(target + (holdsBar ? 0 : speed * FlingSeconds));

    protected internal override bool OnWheel(Vector2 notches)
    {
        Aim(target - (notches.Y - notches.X * Direction) * WheelStep);
        return Range > 0;
    }

    internal override void Arranged()
    {
        var follows = FollowsEnd && wasAtEnd;
        Aim(follows ? Range : target);
        Scrolled = follows ? target : MathF.Min(Scrolled, Range);
    }

    void Aim(float scrolled)
    {
        target = Maths.Clamp(scrolled, 0, Range);
        wasAtEnd = AtEnd;
    }
}
