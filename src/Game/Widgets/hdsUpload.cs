namespace Dandeh.Game.Widgets;

/// <summary>Marks the node that stands for sending money to the server.</summary>
public sealed class hdsUpload : Component;
