namespace Dandeh.Game.Widgets;

/// <summary>The typewriter for plain text.</summary>
public sealed class textWriter : Typewriter
{
    public void removeText() => textComponent.Text = "";
}
