namespace Dandeh.Game.Audio;

/// <summary>Keeps the interface and music volumes at the settings' values, and switches the music player off at 0.</summary>
public sealed class VolManager : Component
{
    const float Silence = -100;

    public required settingManager sm;

    /// <summary>Decibels for a tenfold step of a slider.</summary>
    public float z_ = 30;

    readonly MixerGroup ui = Channels.Interface, music = Channels.Music;
    Node? musicGO;

    protected override void OnFrame()
    {
        ui.Decibels = sm.menueSound > 0 ? z_ * MathF.Log10(sm.menueSound) : Silence;
        musicGO ??= musicManager.Instance?.Node;
        if (musicGO is null)
            return;
        musicGO.Active = sm.musicSound > 0;
        if (musicGO.Active)
            music.Decibels = z_ * MathF.Log10(sm.musicSound);
    }
}
