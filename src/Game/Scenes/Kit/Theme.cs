namespace Dandeh.Game.Scenes;

/// <summary>The game's colours and measures. Screens take theirs from here.</summary>
public static class Theme
{
    public const float Corner = 12;
    public const float Margin = 24;
    public const float Gap = 12;
    public const float SmallGap = 6;
    public const float PanelPadding = 20;
    public const float ControlHeight = 44;
    public const float MainButtonHeight = 56;
    public const float TopBarHeight = 64;

    public const float SmallIcon = 20;
    public const float IconSize = 24;
    public const float LargeIcon = 40;

    public const float NarrowPanel = 280;
    public const float MediumPanel = 420;
    public const float WidePanel = 640;
    public const float FullPanel = 1000;

    public const float CaptionSize = 14;
    public const float BodySize = 16;
    public const float HeadingSize = 20;
    public const float TitleSize = 26;
    public const float DisplaySize = 44;

    public static readonly Color Ground = Color.Hex(0x0C0F14);
    public static readonly Color Panel = Color.Hex(0x141922, 0.88f);

    /// <summary>For panels that lie over other interface, which must not show through.</summary>
    public static readonly Color SolidPanel = Color.Hex(0x141922);

    /// <summary>A card or a row inside a panel.</summary>
    public static readonly Color Raised = Color.Grey(1, 0.05f);

    /// <summary>A field or a well inside a panel.</summary>
    public static readonly Color Sunken = Color.Hex(0x05070A, 0.55f);

    public static readonly Color Hairline = Color.Grey(1, 0.09f);
    public static readonly Color Track = Color.Grey(1, 0.12f);
    public static readonly Color Scrim = Color.Hex(0x05070A, 0.72f);
    public static readonly Color Text = Color.Hex(0xF2F5F8);
    public static readonly Color Muted = Color.Hex(0x9AA5B4);
    public static readonly Color Accent = Color.Hex(0xFFB020);
    public static readonly Color OnAccent = Color.Hex(0x1A1300);
    public static readonly Color Good = Color.Hex(0x3ECF8E);
    public static readonly Color Warning = Color.Hex(0xFFB020);
    public static readonly Color Bad = Color.Hex(0xFF5A5F);
    public static readonly Color Info = Color.Hex(0x4DA8FF);

    /// <summary>The colour of a condition that runs from 0 (worn out) to 1 (as new).</summary>
    public static Color Condition(float level) => level > 0.66f ? Good : level > 0.33f ? Warning : Bad;
}
