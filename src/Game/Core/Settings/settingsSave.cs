namespace Dandeh.Game.Core;

/// <summary>The player's settings as they are stored on this device. Volumes run from 0 to 1.</summary>
public sealed class settingsSave
{
    public const string FileName = "setting";
    public const string AllEffects = "1111111111";

    public float masterSound = 1;
    public float musicSound, menueSound;
    public bool accHolder, vibSpeed, vibOther;

    /// <summary>The quality level, 0 to 5.</summary>
    public int graphicSettings;

    /// <summary>The choice of frame cap, 0 to 3.</summary>
    public int FPSSettings;

    /// <summary>A "0" or "1" for each <see cref="GraphicEffect"/>.</summary>
    public string? graphicEffects = AllEffects;

    /// <summary>The stored settings, or those of a first start when the file is missing or damaged.</summary>
    public static settingsSave Load() => LocalStringStorage.LoadRecord<settingsSave>(FileName)
        ?? new() { musicSound = 1, menueSound = 1, accHolder = true, vibSpeed = true, vibOther = true, graphicSettings = 5 };
}
