namespace Dandeh.Game.Widgets;

/// <summary>The typewriter for Persian: the line runs from the right even while it holds only a digit or a Latin word.</summary>
public sealed class textWriterFA : Typewriter
{
    protected override void OnCreate() => textComponent.Style = textComponent.Style with { Direction = TextDirection.RightToLeft };
}
