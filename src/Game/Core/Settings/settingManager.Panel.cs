namespace Dandeh.Game.Core;

// The settings panel's controls. A scene without the panel leaves them unset.
public sealed partial class settingManager
{
    static readonly (string Name, Color Tint)[] QualityLevels =
    [
        ("VERY LOW", Color.Hex(0x00FF32)), ("low", Color.Hex(0x00FF00)), ("MEDIUM", Color.Hex(0xBEFF00)),
        ("HIGH", Color.Hex(0xFFFF00)), ("VERY HIGH", Color.Hex(0xFF8500)), ("ULTRA", Color.Hex(0xFF0000)),
    ];

    static readonly string[] FrameCapNames = ["off", "30 fps", "60 fps", "120 fps"];

    public Slider? master, music, uis, graphiscSlider, fpsSlider;
    public Toggle? acch, vibs, vibo;
    public Graphic? graphicColor;
    public Label? GraphicText, fpsText, EMAIL, ID;

    /// <summary>Shown after music was turned up from silence, since it only starts with the game.</summary>
    public Node? ShouldResetGame;

    public readonly Dictionary<GraphicEffect, Toggle> EffectToggles = [];

    bool _up;

    /// <summary>Switches on or off that the quality and frame-rate names follow their sliders.</summary>
    public void upGraphicSlidersUpdate(bool follow) => _up = follow;

    /// <summary>Fills the controls from the working values.</summary>
    public void get_()
    {
        master?.SetSilently(masterSound);
        music?.Value = musicSound;
        uis?.Value = menueSound;
        acch?.IsOn = accHolder;
        vibs?.IsOn = vibSpeed;
        vibo?.IsOn = vibOther;
        graphiscSlider?.Value = graphicInt;
        fpsSlider?.Value = fpsInt;
        foreach (var (effect, toggle) in EffectToggles)
            toggle.IsOn = this[effect];
    }

    /// <summary>Reads the controls into the working values, without saving them.</summary>
    public void sett_()
    {
        SetMasterSound(master?.Value ?? masterSound);
        (musicSound, menueSound) = (music?.Value ?? musicSound, uis?.Value ?? menueSound);
        (accHolder, vibSpeed, vibOther) = (acch?.IsOn ?? accHolder, vibs?.IsOn ?? vibSpeed, vibo?.IsOn ?? vibOther);
        (graphicInt, fpsInt) = ((int?)graphiscSlider?.Value ?? graphicInt, (int?)fpsSlider?.Value ?? fpsInt);
        foreach (var (effect, toggle) in EffectToggles)
            effects[(int)effect] = toggle.IsOn;
        graphicEffects = GetEffectSettingsString();
    }

    void ShowAccount()
    {
        if (NakamaManager.Instance is not { Session: { } session, Account: { } account })
            return;
        ID?.Text = session.UserId;
        EMAIL?.Text = account.Email;
    }

    void ShowSliderNames()
    {
        if ((int?)graphiscSlider?.Value is int level and >= 0 && level < QualityLevels.Length)
        {
            GraphicText?.Text = QualityLevels[level].Name;
            graphicColor?.Color = QualityLevels[level].Tint;
        }
        if ((int?)fpsSlider?.Value is int cap and >= 0 && cap < FrameCapNames.Length)
            fpsText?.Text = FrameCapNames[cap];
    }
}
