/*
 * Draws a progress bar as two rounded shapes, the whole track and then, over it, the filled part,
 * which starts at the side that the origin names.
 */
namespace Dandeh.Engine.Ui;

/// <summary>A rounded track with a part filled in its <see cref="Graphic.Color"/>.</summary>
public sealed class Bar : Graphic
{
    /// <summary>From 0 to 1.</summary>
    public float Fill { get; set; }

    public Color TrackColor { get; set; }

    /// <summary>Any straight origin.</summary>
    public FillOrigin FillFrom { get; set; }

    public override void Draw(Painter painter, Rect rect) => Paint(painter, rect, Fill, FillFrom, Color, TrackColor);

    internal static void Paint(Painter painter, Rect rect, float fill, FillOrigin from, Color color, Color track)
    {
        var thickness = MathF.Min(rect.Width, rect.Height);
        painter.RoundedRect(rect, thickness / 2, track);
        // Written as a negation so that NaN ends here too, with only the track drawn.
        if (!(fill > 0))
            return;
        // The filled part is at least as long as the bar is thick, which keeps its ends round: 2%
        // of a 100 by 10 bar is raised from 2 points to 10.
        var size = Vector2.Max(rect.Size * MathF.Min(fill, 1), new(thickness));
        painter.RoundedRect(from switch
        {
            FillOrigin.Right => rect with { X = rect.Right - size.X, Width = size.X },
            FillOrigin.Bottom => rect with { Y = rect.Bottom - size.Y, Height = size.Y },
            FillOrigin.Top => rect with { Height = size.Y },
            _ => rect with { Width = size.X },
        }, thickness / 2, color);
    }
}
