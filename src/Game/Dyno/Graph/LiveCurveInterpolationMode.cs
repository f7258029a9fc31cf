namespace Dandeh.Game.Dyno;

/// <summary>How a live curve passes through its points.</summary>
public enum LiveCurveInterpolationMode { ShapePreservingSmooth, Linear, Flat }
