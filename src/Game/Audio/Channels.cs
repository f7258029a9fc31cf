namespace Dandeh.Game.Audio;

/// <summary>The game's mixer groups. What the car and the world play goes straight to the master.</summary>
public static class Channels
{
    public const string InterfaceVolume = "uiVol", MusicVolume = "musicVol";

    public static readonly MixerGroup Interface = new("Interface") { Parameter = InterfaceVolume };
    public static readonly MixerGroup Music = new("Music") { Parameter = MusicVolume };

    public static readonly MixerGroup PlainMusic = new("Plain", Music, decibels: -5);

    /// <summary>A radio playing somewhere in a hall.</summary>
    public static readonly MixerGroup EchoingMusic = new("Echo", Music, decibels: -6) { Echo = 0.3f, LowPassHz = 4500 };

    /// <summary>Through the wall of the dyno room.</summary>
    public static readonly MixerGroup DynoMusic = new("Dyno", Music, decibels: -12) { LowPassHz = 900 };

    /// <summary>Under the engine.</summary>
    public static readonly MixerGroup RaceMusic = new("Race", Music, decibels: -11);
}
