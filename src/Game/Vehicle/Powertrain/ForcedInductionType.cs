namespace Dandeh.Game.Vehicle;

/// <summary>What blows air into the engine: its exhaust, its crankshaft, or both.</summary>
public enum ForcedInductionType { Turbocharger, Supercharger, BiChrger }
