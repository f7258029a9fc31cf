namespace Dandeh.Game.Vehicle;

/// <summary>How freely the two outputs of a differential may turn against each other.</summary>
public enum DifferentialType { Open, Locked, LimitedSlip }
