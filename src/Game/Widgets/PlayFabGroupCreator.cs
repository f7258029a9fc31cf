namespace Dandeh.Game.Widgets;

/// <summary>Marks the node from which a group would be founded.</summary>
public sealed class PlayFabGroupCreator : Component;
