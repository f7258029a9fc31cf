namespace Dandeh.Game.Vehicle;

/// <summary>A kind of ground, as a tyre feels it.</summary>
/// <param name="Grip">A factor on the tyre's own grip.</param>
public sealed partial record SurfacePreset(string Name, float Grip)
{
    public static readonly SurfacePreset Asphalt = new("asphalt", 1), Sand = new("sand", 0.6f);

    /// <summary>A dyno's rollers turn with the wheels, so the tyres neither push the car nor slip.</summary>
    public static readonly SurfacePreset Rollers = new("rollers", 0);
}
