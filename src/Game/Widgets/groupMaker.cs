namespace Dandeh.Game.Widgets;

/// <summary>Marks the node from which a group would be filled.</summary>
public sealed class groupMaker : Component;
