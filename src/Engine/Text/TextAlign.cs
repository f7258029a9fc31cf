namespace Dandeh.Engine.Text;

/// <summary>Where short lines lie; start and end follow the text's direction.</summary>
public enum TextAlign
{
    Start,
    Centre,
    End,
    Left,
    Right,
}
