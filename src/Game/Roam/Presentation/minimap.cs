namespace Dandeh.Game.Roam;

/// <summary>Shows how far along a track a car is, and tells in every frame which band of it the car is in.</summary>
public sealed class minimap : Component
{
    public required Bar image;
    public required Node target;

    /// <summary>The z of the track's end.</summary>
    public required float maxValue;

    public readonly Signal on0to400 = new(), on400to800 = new(), on800to1200 = new(), on1200to2000 = new();
    public readonly Signal on2000to4000 = new(), on4000to6000 = new(), on6000to6750 = new(), end = new();

    protected override void OnFrame()
    {
        var z = target.Position.Z;
        image.Fill = Maths.Clamp01(z / maxValue);
        BandOf(z)?.Fire();
        if (z > maxValue)
            end.Fire();
    }

    Signal? BandOf(float z) => z switch
    {
        > 1 and < 400 => on0to400,
        > 401 and < 800 => on400to800,
        > 801 and < 1200 => on800to1200,
        > 1201 and < 2000 => on1200to2000,
        > 2001 and < 4000 => on2000to4000,
        > 4001 and < 6000 => on4000to6000,
        > 6001 and < 6750 => on6000to6750,
        _ => null,
    };
}
