namespace Dandeh.Engine.Scenes;

/// <summary>What a <see cref="Runtime"/> is given by whoever hosts it.</summary>
public sealed record RuntimeOptions
{
    /// <summary>A folder of the game's own; it is made if it is missing.</summary>
    public required string DataFolder { get; init; }

    public IHost Host { get; init; } = new HeadlessHost();

    public TimeProvider Calendar { get; init; } = TimeProvider.System;

    public Random Random { get; init; } = new();

    /// <summary>The system's keystore; without one, the key of the secrets lies in the data folder.</summary>
    public IKeyVault? KeyVault { get; init; }

    public bool Developer { get; init; }
}
