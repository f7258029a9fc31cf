namespace Dandeh.Game.Widgets;

/// <summary>Gives a camera's background the colour of a sprite.</summary>
public sealed class camColor : Component
{
    public required Camera cm;
    public required SpriteRenderer sr;

    public void set() => cm.Background = sr.Color;
}
