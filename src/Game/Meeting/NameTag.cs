using Dandeh.Game.Scenes;

namespace Dandeh.Game.Meeting;

/// <summary>A player's name in that name's own colour, on whichever ground makes it readable.</summary>
public sealed class NameTag : Component
{
    const float DarkestOnDark = 0.48f;

    public required Label Label;
    public required Surface Ground;

    public void Show(string name)
    {
        var ink = StringToC.GetColor(name);
        (Label.Text, Label.Color) = (name, ink);
        Ground.Color = 0.25f * ink.R + 0.65f * ink.G + 0.1f * ink.B > DarkestOnDark ? Theme.Ground : Theme.Text;
    }
}
