namespace Dandeh.Engine.Ui;

/// <summary>A margin or a padding, in points. One number stands for all four sides.</summary>
public readonly record struct Edges(float Left = 0, float Top = 0, float Right = 0, float Bottom = 0)
{
    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;

    public static Edges Of(float horizontal, float vertical) => new(horizontal, vertical, horizontal, vertical);

    public static implicit operator Edges(float all) => new(all, all, all, all);

    public Rect Inside(Rect rect) => new(rect.X + Left, rect.Y + Top, rect.Width - Horizontal, rect.Height - Vertical);
}
