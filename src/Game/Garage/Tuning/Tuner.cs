namespace Dandeh.Game.Garage.Tuning;

/// <summary>A slider's row on a tuning panel: the slider, its readout, and the node that holds both.</summary>
public sealed record Tuner(Slider Slider, Label Readout, Node Row)
{
    public float Value => Slider.Value;

    /// <summary>Puts the handle at a stored value, which is no change by the player.</summary>
    public void Load(float value) => Slider.SetSilently(value);

    /// <summary>Sets the limits first, so that the old ones don't cut the value.</summary>
    public void Load(float value, SliderRange range)
    {
        (Slider.Min, Slider.Max) = (range.Min, range.Max);
        Load(value);
    }
}
