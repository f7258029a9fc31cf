namespace Dandeh.Game.Widgets;

/// <summary>A slider's readout with its unit. It can also hold the slider to steps.</summary>
public sealed class sliderValueToText : Component
{
    const float StepTolerance = 0.01f;

    static readonly string[] UnitTexts = ["", "n", "n/m", "n.m", "m", "psi", "rpm", "inch", "cm", "°", "%", "hds"];

    public required Slider slider;
    public required Label txt;
    public float times = 1;

    /// <summary>No decimals instead of three.</summary>
    public bool wholenumber;

    /// <summary>0 leaves the slider free.</summary>
    public int stepSize;
    public catagory unit;

    /// <summary>Shown for a <see cref="unit"/> that is not in the list.</summary>
    public string units = "";

    /// <summary>The text takes the colour of the slider's fill.</summary>
    public bool MatchColor;

    /// <summary>Halves go to the even step.</summary>
    public float RoundToStep(float value) => stepSize == 0 ? value : MathF.Round(value / stepSize) * stepSize;

    public void OnSliderValueChanged(float value)
    {
        if (MathF.Abs(value - RoundToStep(value)) > StepTolerance)
            slider.Value = RoundToStep(value);
    }

    protected override void OnStart()
    {
        units = UnitTexts.ElementAtOrDefault((int)unit) ?? units;
        if (stepSize == 0)
            return;
        slider.Value = RoundToStep(slider.Value);
        slider.Changed.Subscribe(OnSliderValueChanged);
    }

    protected override void OnFrame()
    {
        if (wholenumber)
            txt.Set($"{slider.Value * times:F0} {units}");
        else
            txt.Set($"{slider.Value * times:F3} {units}");
        if (MatchColor)
            txt.Color = slider.FillColor;
    }
}
