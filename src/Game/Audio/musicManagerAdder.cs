namespace Dandeh.Game.Audio;

/// <summary>Brings in the music player, or its silent stand-in when the music is turned off or memory is short.</summary>
public sealed class musicManagerAdder : Component
{
    public const int LeastMemoryMB = 4500;

    /// <summary>Paths of the two templates.</summary>
    public required string MusicOn, MusicOff;

    public settingsSave? saveFile { get; private set; }

    protected override void OnEnable()
    {
        saveFile = settingsSave.Load();
        var isOff = saveFile.musicSound < musicManager.LeastVolume || App.Host.MemoryMegabytes < LeastMemoryMB;
        var path = isOff ? MusicOff : MusicOn;
        if (Content.Load<Template>(path) is { } template)
            template.Spawn(Stage.Lasting);
        else
            Log.Error($"There is no music template at \"{path}\".");
    }
}
