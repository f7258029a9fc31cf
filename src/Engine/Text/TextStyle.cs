namespace Dandeh.Engine.Text;

/// <summary>How a text is set. The size is in points; a text cut by <paramref name="MaxLines"/> ends in an ellipsis.</summary>
public readonly record struct TextStyle(
    float Size, bool Bold = false, TextAlign Align = TextAlign.Start, TextDirection Direction = TextDirection.Auto, int MaxLines = 0);
