namespace Dandeh.Game.Widgets;

/// <summary>Makes its node's button copy one slider's value to another.</summary>
public sealed class equalizer : Component
{
    public required Slider refrenceSlider, effectedSlider;

    Button bt => Node.Require<Button>();

    public void equalize() => effectedSlider.Value = refrenceSlider.Value;

    protected override void OnEnable() => bt.Clicked.Subscribe(equalize);

    protected override void OnDisable() => bt.Clicked.Unsubscribe(equalize);
}
