namespace Dandeh.Game.Widgets;

/// <summary>Lets a slider set a node's height, within half a metre of the ground.</summary>
public sealed class SliderToTransform : Component
{
    public required Slider slider;
    public required Node targetTransform;

    public void ValueChangeCheck() => targetTransform.Position = targetTransform.Position with { Y = slider.Normalized - 0.5f };

    protected override void OnStart()
    {
        slider.Value = 0;
        ValueChangeCheck();
        slider.Changed.Subscribe(_ => ValueChangeCheck());
    }
}
