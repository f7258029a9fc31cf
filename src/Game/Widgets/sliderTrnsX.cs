namespace Dandeh.Game.Widgets;

/// <summary>Keeps a node's place along the road at a slider's value.</summary>
public sealed class sliderTrnsX : Component
{
    public required Slider slider;
    public required Node target;

    protected override void OnFrame() => target.Position = target.Position with { Z = slider.Value };
}
