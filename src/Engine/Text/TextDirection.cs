namespace Dandeh.Engine.Text;

/// <summary>The direction in which a text's runs follow one another.</summary>
public enum TextDirection
{
    /// <summary>Right to left when the text holds any Persian letter.</summary>
    Auto,
    RightToLeft,
    LeftToRight,
}
