namespace Dandeh.Game.Audio;

/// <summary>On a machine with too little memory for music, locks the music slider at 0 and says why.</summary>
public sealed class musicPathToText : Component
{
    public required Label t;
    public required Slider MusicSL;

    protected override void OnEnable()
    {
        var isShort = App.Host.MemoryMegabytes < musicManagerAdder.LeastMemoryMB;
        t.Text = isShort ? "موسیقی به علت رم پایین دستگاه غیر فعال شد." : "";
        if (isShort)
            (MusicSL.Value, MusicSL.Interactable) = (0, false);
    }
}
