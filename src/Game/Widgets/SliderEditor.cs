namespace Dandeh.Game.Widgets;

/// <summary>The parts of a labelled slider, for whoever fills it.</summary>
public sealed class SliderEditor : Component
{
    public required Slider slider;
    public required Label text, number;
}
