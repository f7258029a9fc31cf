namespace Dandeh.Game.Vehicle;

/// <summary>The sounds that the installed parts give a car. The simulation plays none of them itself.</summary>
public sealed class SoundManager
{
    public readonly SoundSettings engineRunningComponent = new(), engineStartComponent = new(), engineFanComponent = new();
    public readonly SoundSettings turboWhistleComponent = new(), turboFlutterComponent = new();
    public readonly SoundSettings transmissionWhineComponent = new(), gearChangeComponent = new(), brakeHissComponent = new();
}
