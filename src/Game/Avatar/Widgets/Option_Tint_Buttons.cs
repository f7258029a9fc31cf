namespace Dandeh.Game.Avatar;

/// <summary>A row of fixed colours for one property. The button that is already in it clears the colour.</summary>
public sealed class Option_Tint_Buttons : CustomizerWidget
{
    public CC_Property property = new();
    public List<Color> tints = [];

    /// <summary>A button with an image that takes the tint.</summary>
    public required Template ButtonTemplate;

    /// <summary>Fires after every choice.</summary>
    public readonly Signal customEvent = new();

    protected override void OnStart()
    {
        Node.GetInChildren<Button>()?.Clicked.Subscribe(() => setProperty(Color.Clear));
        foreach (var (index, tint) in tints.Index())
        {
            var button = ButtonTemplate.Spawn(Node).Named($"{Node.Name} {index + 1}");
            button.GetInChildren<Button>()?.Clicked.Subscribe(() => setProperty(tint));
            button.GetInChildren<Image>()?.Color = tint.WithAlpha(1);
        }
    }

    void setProperty(Color color)
    {
        property.colorValue = color;
        Customizer.setColorProperty(property, save: true);
        customEvent.Fire();
    }
}
