namespace Dandeh.Engine.Ui;

/// <summary>A handle on a track that picks a number between two limits.</summary>
public sealed class Slider : Control, IGraphic
{
    const float HandleRadius = 10;
    const float TrackThickness = 6;

    float value;

    public Signal<float> Changed { get; } = new();

    /// <summary>The player let go of the handle.</summary>
    public Signal Released { get; } = new();

    /// <summary>A new limit pulls the value inside without a <see cref="Changed"/>, so both limits can be set before the value.</summary>
    public float Min { get; set; }

    /// <inheritdoc cref="Min"/>
    public float Max { get; set; } = 1;

    public bool WholeNumbers { get; set; }

    /// <summary>Kept within the limits; setting another value fires <see cref="Changed"/>.</summary>
    public float Value
    {
        get => Limit(value);
        set
        {
            var before = Value;
            SetSilently(value);
            if (Value != before)
                Changed.Fire(Value);
        }
    }

    /// <summary>0 at <see cref="Min"/>, 1 at <see cref="Max"/>.</summary>
    public float Normalized
    {
        get => Maths.InverseLerp(Min, Max, Value);
        set => Value = Maths.Lerp(Min, Max, value);
    }

    /// <summary>The side of <see cref="Min"/>: the right, the left or the bottom.</summary>
    public FillOrigin From { get; set; }

    public Color FillColor { get; set; } = Color.White;
    public Color TrackColor { get; set; } = Color.Grey(1, 0.15f);
    public Color HandleColor { get; set; } = Color.White;

    /// <summary>Paints the track instead of the plain fill: a run of hues, say.</summary>
    public Action<Painter, Rect>? PaintTrack { get; set; }

    bool IsVertical => From == FillOrigin.Bottom;

    public void SetSilently(float newValue) => value = float.IsNaN(newValue) ? Min : Limit(newValue);

    public void Draw(Painter painter, Rect rect)
    {
        var (start, end) = Ends();
        var track = Rect.Around(rect.Centre, IsVertical ? new(TrackThickness, rect.Height) : new(rect.Width, TrackThickness));
        var handle = Vector2.Lerp(start, end, Normalized);
        var length = MathF.Max(track.Width, track.Height);
        var fade = IsUsable ? 1 : 0.4f;
        if (PaintTrack is not null)
            PaintTrack(painter, Rect.Around(track.Centre, Vector2.Max(track.Size, new(2 * TrackThickness))));
        else
            Bar.Paint(painter, track, (Vector2.Distance(start, handle) + HandleRadius) / length, From, FillColor.Faded(fade), TrackColor);
        if (IsHovered)
            Disc(painter, handle, HandleRadius + (IsPressed ? 8 : 5), FillColor.Faded(0.25f));
        Disc(painter, handle + Vector2.UnitY, HandleRadius + 1, Color.Grey(0, 0.35f));
        Disc(painter, handle, HandleRadius, Color.Lerp(Color.Black, HandleColor, fade));
    }

    protected internal override void OnPress(Vector2 point) => MoveTo(point);

    protected internal override bool TakesDrag(Vector2 movement) => true;

    protected internal override void OnDrag(Vector2 point, Vector2 movement) => MoveTo(point);

    protected internal override void OnRelease() => Released.Fire();

    /// <summary>Where the handle's centre is at a value from 0 to 1, in the box's own space.</summary>
    public Vector2 PointAt(float normalized) => Vector2.Lerp(Ends().Start, Ends().End, normalized);

    static void Disc(Painter painter, Vector2 centre, float radius, Color color) =>
        painter.RoundedRect(Rect.Around(centre, new(2 * radius)), radius, color);

    float Limit(float number) => Maths.Clamp(WholeNumbers ? MathF.Round(number) : number, Min, Max);

    (Vector2 Start, Vector2 End) Ends()
    {
        var centre = Box.Local.Centre;
        var reach = IsVertical ? new Vector2(0, centre.Y - HandleRadius) : new Vector2(centre.X - HandleRadius, 0);
        return From == FillOrigin.Left ? (centre - reach, centre + reach) : (centre + reach, centre - reach);
    }

    void MoveTo(Vector2 point)
    {
        var (start, end) = Ends();
        Normalized = Vector2.Dot(point - start, end - start) / MathF.Max(Vector2.DistanceSquared(start, end), 1);
    }
}
