namespace Dandeh.Game.Avatar;

/// <summary>A swatch that opens sliders for the hue, saturation, value and opacity of one colour.</summary>
public sealed class Option_Color_Picker : CustomizerWidget
{
    /// <summary>The tag of the panel's images that show the pure hue.</summary>
    public const string HuePreview = "HuePreview";

    public CC_Property Property = new();
    public bool useOpacity;

    /// <summary>A backdrop with a drag area, then a panel of four slider rows, on a canvas whose button Esc works.</summary>
    public required Template hsvSliders;

    public required Graphic pickerIcon;

    List<Graphic> imgs = [];
    float h, s, v, a = 1;

    public override void RefreshUIElement()
    {
        if (Adopt(Stored.ColorProperties, ref Property))
            pickerIcon.Color = Property.colorValue.WithAlpha(1);
    }

    public void toggleSliders()
    {
        RefreshUIElement();
        ((h, s, v), a) = (Property.colorValue.ToHsv(), Property.colorValue.A);
        var overlay = hsvSliders.Spawn(ParentUI.Node);
        overlay.GetInChildren<DragArea>()?.Pointed.Subscribe(_ => overlay.Destroy());
        overlay.Get<Button>()?.Clicked.Subscribe(overlay.Destroy);
        var sliders = overlay.GetAllInChildren<Slider>();
        (float Value, Action<float> Set)[] channels = [(h, x => h = x), (s, x => s = x), (v, x => v = x), (a, x => a = x)];
        foreach (var (slider, (value, set)) in sliders.Zip(channels))
        {
            slider.SetSilently(value);
            slider.Changed.Subscribe(set);
            slider.Changed.Subscribe(_ => setColor());
        }
        if (!useOpacity)
            sliders[^1].Node.Parent!.Hidden().Destroy();
        imgs = overlay.GetAllInChildren<Graphic>().FindAll(image => image.Node.Tag == HuePreview);
        ShowHue();
        Place(overlay.Children[1].Box, overlay.Box);
    }

    public void setColor()
    {
        Property.colorValue = Color.FromHsv(h, s, v, a);
        Customizer.setColorProperty(Property, save: true);
        pickerIcon.Color = Property.colorValue.WithAlpha(1);
        ShowHue();
    }

    void ShowHue() => imgs.ForEach(image => image.Color = Color.FromHsv(h, 1, 1));

    /// <summary>Puts the panel under the swatch, as far as the screen has room.</summary>
    void Place(Box panel, Box screen)
    {
        panel.LayOutNow();
        var swatch = pickerIcon.Box.ScreenRect;
        var corner = Vector2.Min(new(swatch.X, swatch.Bottom), screen.Size - panel.Size - panel.Rect.Position * 2);
        panel.Offset = corner with { Y = -corner.Y };
    }
}
