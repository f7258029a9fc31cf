using Dandeh.Game.Vehicle;

namespace Dandeh.Game.Core;

/// <summary>Loads the player's settings when enabled, applies them, and saves them. Other components read its values directly.</summary>
public sealed partial class settingManager : Component
{
    public const string Tag = "sm";

    /// <summary>A music volume below this kept the music from starting.</summary>
    const float Silence = 0.05f;

    static readonly int[] FrameCaps = [120, 30, 60, 120];

    /// <summary>The cars whose effects follow the switches.</summary>
    public List<VehicleController> vc = [];

    public settingsSave saveFile = new();

    public float masterSound = 1, musicSound, menueSound;
    public bool accHolder, vibSpeed, vibOther;
    public int graphicInt, fpsInt;
    public string graphicEffects = settingsSave.AllEffects;

    readonly bool[] effects = new bool[settingsSave.AllEffects.Length];

    public bool this[GraphicEffect effect] => effects[(int)effect];

    /// <summary>
    /// A phone's resolution factor as this window's. 3, the usual top, is the window's own resolution and 1 is half of it;
    /// only a photo goes finer.
    /// </summary>
    public static void SetResolutionFactor(float factor) => Quality.ResolutionFactor = factor <= 3 ? (factor + 1) / 4 : factor - 2;

    public void load_()
    {
        saveFile = settingsSave.Load();
        load2_();
    }

    /// <summary>Applies <see cref="saveFile"/>.</summary>
    public void load2_()
    {
        SetMasterSound(saveFile.masterSound);
        master?.SetSilently(masterSound);
        (musicSound, menueSound) = (saveFile.musicSound, saveFile.menueSound);
        (accHolder, vibSpeed, vibOther) = (saveFile.accHolder, saveFile.vibSpeed, saveFile.vibOther);
        (graphicInt, fpsInt) = (saveFile.graphicSettings, saveFile.FPSSettings);
        downloadEffectSettings(saveFile.graphicEffects);
        graphicEffects = GetEffectSettingsString();
        ChangeQuality();
    }

    public void save_()
    {
        var musicWasSilent = saveFile.musicSound < Silence;
        SetMasterSound(masterSound);
        saveFile = new()
        {
            masterSound = masterSound, musicSound = musicSound, menueSound = menueSound,
            accHolder = accHolder, vibSpeed = vibSpeed, vibOther = vibOther,
            graphicSettings = graphicInt, FPSSettings = fpsInt, graphicEffects = GetEffectSettingsString(),
        };
        ChangeQuality();
        LocalStringStorage.SaveString(settingsSave.FileName, Json.Write(saveFile));
        ShouldResetGame?.Active = musicWasSilent && musicSound > Silence;
    }

    public void SetMasterSound(float volume) => Mixer.ListenerVolume = masterSound = Maths.Clamp01(volume);

    public void ChangeQuality()
    {
        SetResolutionFactor(Maths.Clamp(graphicInt * 0.5f + 1, 0.75f, 3));
        if (fpsInt >= 0 && fpsInt < FrameCaps.Length)
            Quality.FrameCap = FrameCaps[fpsInt];
        Quality.VerticalSync = false;
    }

    /// <summary>Every character but "0" is on, and so is a missing one.</summary>
    public void downloadEffectSettings(string? flags)
    {
        for (var i = 0; i < effects.Length; i++)
            effects[i] = flags?.ElementAtOrDefault(i) != '0';
    }

    public string GetEffectSettingsString() => string.Concat(effects.Select(isOn => isOn ? '1' : '0'));

    protected override void OnCreate() => Node.Tag = Tag;

    protected override void OnEnable()
    {
        load_();
        master?.Changed.Subscribe(SetMasterSound);
        ShowAccount();
    }

    protected override void OnDisable() => master?.Changed.Unsubscribe(SetMasterSound);

    protected override void OnFrame()
    {
        if (_up)
            ShowSliderNames();
        foreach (var car in vc)
            car.GraphicSettingProperties = graphicEffects;
    }
}
