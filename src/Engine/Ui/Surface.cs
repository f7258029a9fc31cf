/*
 * Paints the box as cheaply as its settings allow: the rounded path for visible corners or an
 * outline, otherwise a plain fill.
 */
namespace Dandeh.Engine.Ui;

/// <summary>A rounded rectangle with an optional outline: the ground of panels and controls.</summary>
public sealed class Surface : Graphic
{
    public float Radius { get; set; }
    public float BorderWidth { get; set; }
    public Color BorderColor { get; set; }

    public override void Draw(Painter painter, Rect rect)
    {
        // A transparent outline counts as zero wide, so with both colours at alpha 0 nothing is
        // painted.
        var border = BorderColor.A > 0 ? BorderWidth : 0;
        if (Radius > 0 && Color.A > 0 || border > 0)
            painter.RoundedRect(rect, Radius, Color, border, BorderColor);
        else if (Color.A > 0)
            painter.Fill(rect, Color);
    }

    protected internal override Component Copy() =>
        new Surface { Color = Color, Radius = Radius, BorderWidth = BorderWidth, BorderColor = BorderColor };
}
