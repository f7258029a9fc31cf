namespace Dandeh.Desktop;

/// <summary>The game can't run here or with these arguments. The message is a sentence for the player.</summary>
public sealed class CannotStartException(string message) : Exception(message);
