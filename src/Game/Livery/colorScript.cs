/*
 * Turns three slider positions into the car's body colour, frame by frame. Enabling loads the
 * sliders from cv.carcolor; after that each frame mixes their values, writes the result back to
 * the car and refreshes the text and swatches. A colour that other code sets meanwhile is
 * overwritten at the next frame unless SetSliders follows it.
 */
using Dandeh.Game.Garage;

namespace Dandeh.Game.Livery;

/// <summary>Mixes the body colour from hue, saturation and brightness. While it runs, its sliders rule the car's colour.</summary>
public sealed class colorScript : Component
{
    public required carValues cv;
    public required Slider hueSlider, saturationSlider, brightnessSlider;
    public required Label colorText;

    /// <summary>Both take the pure hue.</summary>
    public required Graphic saturationColor, HUEcolor;

    public Color32 color;

    public void SetSliders(float red, float green, float blue, float alpha) =>
        (hueSlider.Value, saturationSlider.Value, brightnessSlider.Value) = new Color(red, green, blue, alpha).ToHsv();

    public void UpdateColor()
    {
        var mixed = Color.FromHsv(hueSlider.Value, saturationSlider.Value, brightnessSlider.Value);
        cv.carcolor = color = new(ToByte(mixed.R), ToByte(mixed.G), ToByte(mixed.B));
        colorText.Set($"R= {color.R}   g= {color.G}   b= {color.B}");
        saturationColor.Color = HUEcolor.Color = Color.FromHsv(hueSlider.Value, 1, 1);
    }

    protected override void OnEnable()
    {
        Color own = cv.carcolor;
        SetSliders(own.R, own.G, own.B, own.A);
    }

    protected override void OnFrame() => UpdateColor();

    /// <summary>
    /// Clamps before the cast, which would not stop at 255 by itself; 0.5 gives 127.5, and that
    /// rounds to the even 128.
    /// </summary>
    static byte ToByte(float channel) => (byte)MathF.Round(Maths.Clamp01(channel) * 255);
}
