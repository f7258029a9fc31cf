namespace Dandeh.Game.Avatar;

/// <summary>Marks a node that the customiser above it removes when it initialises.</summary>
public sealed class DeleteOnStart : Component;
