namespace Dandeh.Game.DevTools.Probes;

/// <summary>Gives the player a tag, or takes it away, through <see cref="tagLines"/>.</summary>
public sealed class addtaglinetester : Component
{
    public string tag = "";

    public void add() => tagLines.setTag(tag);

    public void remove() => tagLines.removetag(tag);
}
