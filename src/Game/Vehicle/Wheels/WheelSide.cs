namespace Dandeh.Game.Vehicle;

/// <summary>The side of the car that a wheel is on. The right side is the one that is seen.</summary>
public enum WheelSide { Left, Right }
