namespace Dandeh.Driver;

/// <summary>The game didn't do what the journey expected of it.</summary>
public sealed class JourneyException(string message) : Exception(message);
