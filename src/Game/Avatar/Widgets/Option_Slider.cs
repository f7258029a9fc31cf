namespace Dandeh.Game.Avatar;

/// <summary>Puts a shape, a shader float or a body value on the slider below it, and may follow drags on the avatar.</summary>
public sealed class Option_Slider : CustomizerWidget
{
    public enum Type { Blendshape, Scalar, ModifyType }

    public Type CustomizationType;
    public CC_Property Property = new();

    /// <summary>Shown while the record has no entry.</summary>
    public float DefaultValue;

    public bool UsesDragCustomization;
    public float dragMultiplier = 1;

    public Slider slider { get; private set; } = null!;

    public override void RefreshUIElement()
    {
        var entries = CustomizationType == Type.Scalar ? Stored.FloatProperties : Stored.Blendshapes;
        slider.SetSilently(Adopt(entries, ref Property) ? Property.floatValue : DefaultValue);
    }

    public void setProperty(float value)
    {
        Property.floatValue = value;
        if (CustomizationType == Type.Scalar)
            Customizer.setFloatProperty(Property, save: true);
        else
            Customizer.setBlendshapeByName(Property.propertyName, value, save: true);
    }

    /// <summary>The sliders of a character that is put away don't follow.</summary>
    public void onBodyCustomization(PartDrag drag)
    {
        if (!Customizer.IsRunning)
            return;
        if (drag.partX == Property.propertyName)
            slider.Value += dragMultiplier * drag.deltaX;
        if (drag.partY == Property.propertyName)
            slider.Value += dragMultiplier * drag.deltaY;
    }

    protected override void SetUp()
    {
        slider = Node.GetInChildren<Slider>()!;
        slider.Changed.Subscribe(setProperty);
        if (UsesDragCustomization)
            CC_UI_Manager.instance?.onDrag.Subscribe(onBodyCustomization);
    }
}
