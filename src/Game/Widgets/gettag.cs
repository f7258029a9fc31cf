namespace Dandeh.Game.Widgets;

/// <summary>Marks the node that stands for the player's tags.</summary>
public sealed class gettag : Component;
