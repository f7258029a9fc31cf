namespace Dandeh.Game.Roam;

/// <summary>The sign that warns of a bump.</summary>
public sealed class bumpIcon : Component
{
    public required Sprite? icon;
}
