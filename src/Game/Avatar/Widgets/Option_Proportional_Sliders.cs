/*
 * Spawns one Option_Slider per property and scales the others down when a move takes the total
 * above 1. The two lists run in parallel, so an index means the same slider in both. A refresh
 * sets the sliders silently and so doesn't start checkExcess.
 */
namespace Dandeh.Game.Avatar;

/// <summary>A group of shape sliders whose values together never exceed 1: moving one up presses the others down.</summary>
public sealed class Option_Proportional_Sliders : CustomizerWidget
{
    public List<CC_Property> Properties = [];
    public bool RemoveText = true, Vertical = true;
    public required Template SliderTemplate;
    public required Node Container;

    public readonly List<Slider> sliders = [];
    readonly List<Option_Slider> sliderScripts = [];

    public override void RefreshUIElement() => sliderScripts.ForEach(widget => widget.RefreshUIElement());

    public void checkExcess(Slider mainSlider)
    {
        // The sum is taken once, so each share is worked out from the same total. With the moved
        // slider at 0.8 and others at 0.3 and 0.1, the excess is 0.2 of 0.4, and they halve to
        // 0.15 and 0.05.
        var sliderSum = sliders.Sum(slider => slider.Value);
        for (var index = 0; sliderSum > 1 && index < sliders.Count; index++)
            if (sliders[index] != mainSlider)
                distributeExcess(sliderSum - mainSlider.Value, sliderSum - 1, index);
    }

    /// <summary>Takes one slider's share of the excess off it; <paramref name="sum"/> is that of all that give way.</summary>
    public void distributeExcess(float sum, float excess, int index)
    {
        if (sum == 0)
            return;
        // Setting it silently keeps checkExcess from running again, so the value has to be stored
        // by hand.
        sliders[index].SetSilently(sliders[index].Value * (1 - excess / sum));
        sliderScripts[index].setProperty(sliders[index].Value);
    }

    protected override void SetUp()
    {
        sliderScripts.ForEach(widget => widget.Node.Destroy());
        sliderScripts.Clear();
        sliders.Clear();
        Properties.ForEach(AddSlider);
    }

    void AddSlider(CC_Property property)
    {
        var widget = SliderTemplate.Spawn(Container).Named(property.propertyName).Attach(new Option_Slider { Property = property });
        if (RemoveText)
            widget.Node.GetInChildren<Label>()?.Node.Active = false;
        // This finds the widget's slider, which is null until then.
        widget.InitializeUIElement(Customizer, ParentUI);
        if (Vertical)
            widget.slider.From = FillOrigin.Bottom;
        widget.slider.Changed.Subscribe(_ => checkExcess(widget.slider));
        sliderScripts.Add(widget);
        sliders.Add(widget.slider);
    }
}
