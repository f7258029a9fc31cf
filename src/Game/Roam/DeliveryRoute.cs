namespace Dandeh.Game.Roam;

/// <summary>The terms of a delivery that shape the drive.</summary>
/// <param name="Traffic">The density, from 1 to 4.</param>
/// <param name="HasPolice">Police may appear on the way.</param>
public readonly record struct DeliveryRoute(int Metres, int Seconds, int Kilograms, int Traffic, bool HasPolice);
