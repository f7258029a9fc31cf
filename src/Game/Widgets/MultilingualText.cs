namespace Dandeh.Game.Widgets;

/// <summary>Sets a label's text, and turns the label right to left whenever the text has a Persian letter anywhere.</summary>
public sealed class MultilingualText : Component
{
    /// <summary>Without one, the label of its own node.</summary>
    public Label? textComponent;
    public bool autoFixDirection = true;

    Label? Target => textComponent ??= Node?.Get<Label>();

    public static bool HasPersianChar(string? text) => text.AsSpan().ContainsAnyInRange('\u0600', '\u06FF');

    public void SetText(string text) => Target?.Text = autoFixDirection ? FixTextDirection(text) : text;

    public void AppendText(string text) => SetText(Target?.Text + text);

    public void ClearText() => Target?.Text = "";

    public string FixTextDirection(string text)
    {
        if (Target is { } label)
            label.Style = label.Style with { Direction = HasPersianChar(text) ? TextDirection.RightToLeft : TextDirection.LeftToRight };
        return text;
    }
}
