namespace Dandeh.Game.Garage;

/// <summary>The one scale of the condition bars, over a wear that runs from 0 (good) to 1 (bad).</summary>
public static class WearScale
{
    const float Opacity = 200 / 255f;

    public static readonly Color Green = Color.Hex(0x00FF00, Opacity), Yellow = Color.Hex(0xFFC800, Opacity);
    public static readonly Color Orange = Color.Hex(0xFF6E00, Opacity), Red = Color.Hex(0xFF0000, Opacity);

    public static Color ColorOf(float wear) => wear switch { <= 0.1f => Green, <= 0.25f => Yellow, <= 0.5f => Orange, _ => Red };

    public static void Show(Bar bar, Label text, float wear)
    {
        (bar.Fill, bar.Color) = (Maths.Clamp01(wear), ColorOf(wear));
        text.Set($"{wear * 100:F0} %");
    }

    /// <summary>Dirt below 0 is polish.</summary>
    public static void ShowDirt(Bar bar, Label text, float dirt)
    {
        (bar.Fill, bar.Color) = (Maths.Clamp01(dirt), ColorOf(dirt));
        text.Color = dirt < 0 ? Green.WithAlpha(1) : Color.White;
        text.Set($"{MathF.Abs(dirt) * 100:F0}{(dirt < 0 ? " % bonus" : " %")}");
    }
}
