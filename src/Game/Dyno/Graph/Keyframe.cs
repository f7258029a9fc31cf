namespace Dandeh.Game.Dyno;

/// <summary>A point of a curve, with its slopes on either side.</summary>
public readonly record struct Keyframe(float X, float Y, float InTangent = 0, float OutTangent = 0);
