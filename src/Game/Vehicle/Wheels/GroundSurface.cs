namespace Dandeh.Game.Vehicle;

/// <summary>Says what the ground on its node is made of. Ground without it is asphalt.</summary>
public sealed class GroundSurface : Component
{
    public required SurfacePreset Preset;
}
