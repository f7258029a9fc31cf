namespace Dandeh.Game.DevTools.Probes;

/// <summary>Shows the sprite of an atlas whose name was typed, or none.</summary>
public sealed class ABCDE : Component
{
    public required Atlas atlas;
    public required InputField ipf;

    public void Get() => Node.Require<SpriteRenderer>().Sprite = atlas.Find(ipf.Text);
}
