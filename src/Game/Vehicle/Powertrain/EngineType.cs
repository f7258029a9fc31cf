namespace Dandeh.Game.Vehicle;

/// <summary>What makes an engine turn: combustion or current.</summary>
public enum EngineType { ICE, Electric }
