namespace Dandeh.Game.Widgets;

/// <summary>The motions of an <see cref="ObjectMover"/>.</summary>
public enum MoveType
{
    Horizontal, Vertical, Depth, Both, HorizontalDepth, VerticalDepth, AllAxis, MoveZ,
    RotateX, RotateY, RotateZ, RotateAll,
    PingPongX, PingPongY, PingPongZ,
    Circular, CircularXZ, CircularYZ,
}
