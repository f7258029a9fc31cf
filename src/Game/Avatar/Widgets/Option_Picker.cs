/*
 * Keeps an index into a list of choices and turns it into writes on the avatar and its record.
 * SetUp first stamps the target property on the choices, then RefreshUIElement works out navIndex
 * from the stored data without writing anything. The arrows go through Step to setOption, which
 * applies the choice in the way its type needs. Stored entries for colours and stencils are
 * adopted into Property, so it may be the record's own object afterwards.
 */
namespace Dandeh.Game.Avatar;

/// <summary>Steps through a list of choices: shapes, textures, hairstyles, colours or stencils.</summary>
public sealed class Option_Picker : CustomizerWidget
{
    public enum Type { Blendshape, Texture, Hair, Color, Stencil }

    public Type CustomizationType;
    public CC_Property Property = new();
    public List<CC_Property> Options = [];
    public List<CC_Stencil> stencilOptions = [];

    /// <summary>The hair slot.</summary>
    public int Slot;

    public Label? OptionText;
    public bool valueFromIndex = true, valueFromString;

    /// <summary>The choices are values of one shape, rather than shapes that exclude each other.</summary>
    public bool blendshapeUseOptionValue;

    /// <summary>-1 when the stored value is none of the choices.</summary>
    public int navIndex { get; private set; }

    public int optionsCount => CustomizationType switch
    {
        Type.Hair => Styles?.Count ?? 0,
        Type.Stencil => stencilOptions.Count,
        _ => Options.Count,
    };

    List<scrObj_Hair.Hairstyle>? Styles => Customizer.HairTables.ElementAtOrDefault(Slot)?.Hairstyles;

    /// <summary>
    /// From -1 this leads to the last choice and navRight to the first; with no choices Step gives
    /// 0, which setOption turns away.
    /// </summary>
    public void navLeft() => setOption(Step(navIndex, -1, optionsCount));

    public void navRight() => setOption(Step(navIndex, 1, optionsCount));

    public override void RefreshUIElement()
    {
        // The steps below still run after this, with the missing table giving index 0.
        if (CustomizationType == Type.Hair && Styles is null)
            Node.Destroy();
        // The fallback differs by type. A shape that isn't found keeps the old index, while hair
        // and colour fall back to 0. A texture or stencil gives 0 without a stored entry, but -1
        // when the entry matches no choice. Adopt has to come before the search, because colours
        // and stencils are compared with the adopted Property.
        navIndex = CustomizationType switch
        {
            Type.Blendshape => Options.FindIndex(IsStoredShape) is >= 0 and var found ? found : navIndex,
            Type.Texture => StoredTexture(),
            Type.Hair => Math.Max(Styles?.FindIndex(style => style.Name == Stored.HairNames.ElementAtOrDefault(Slot)) ?? 0, 0),
            Type.Color => Adopt(Stored.ColorProperties, ref Property) ? Math.Max(Options.FindIndex(IsNearStoredColor), 0) : 0,
            _ => Adopt(Stored.TextureProperties, ref Property) ? stencilOptions.FindIndex(s => s.texture?.Name == Property.stringValue) : 0,
        };
        updateOptionText();
    }

    /// <summary>
    /// The string is tested first because valueFromIndex is on by default. An index of -1 shows an
    /// empty string, or 0 before the slash.
    /// </summary>
    public void updateOptionText()
    {
        if (valueFromString)
            OptionText?.Text = Options.ElementAtOrDefault(navIndex)?.stringValue ?? "";
        else if (valueFromIndex)
            OptionText?.Text = $"{navIndex + 1}/{optionsCount}";
    }

    public void setOption(int i)
    {
        if (i < 0 || i >= optionsCount)
            return;
        navIndex = i;
        updateOptionText();
        switch (CustomizationType)
        {
            case Type.Blendshape when blendshapeUseOptionValue:
                Customizer.setBlendshapeByName(Property.propertyName, Options[i].floatValue, save: true);
                break;
            case Type.Blendshape:
                // Every shape goes to 0 before the chosen one goes to 1; the other way round, the
                // loop would clear the choice again. IsStoredShape relies on this, as it takes the
                // first shape that isn't 0 for the current one.
                Options.ForEach(option => Customizer.setBlendshapeByName(option.propertyName, 0, save: true));
                Customizer.setBlendshapeByName(Options[i].propertyName, 1, save: true);
                break;
            case Type.Texture:
                // Names, values and tags are paired by position: names "A,B" with the value "x"
                // set A to "x" and B to an empty string. The material index comes from Property,
                // not from the choice.
                TexturesOf(Options[i]).ForEach(texture => Customizer.setTextureProperty(texture, save: true));
                break;
            case Type.Hair:
                Customizer.setHair(i, Slot);
                break;
            case Type.Color:
                // A copy, because a colour picker on the same property edits the record's entry in place.
                Customizer.setColorProperty(Options[i].Copy(), save: true);
                break;
            case Type.Stencil:
                SetStencil(stencilOptions[i]);
                break;
        }
    }

    protected override void SetUp()
    {
        // Exclusive shapes keep their own names, since the name is what tells them apart. Other
        // choices are only values for the one target, and need its name, material and mesh before
        // the first refresh looks them up.
        var target = (Property.propertyName, Property.materialIndex, Property.meshTag);
        stencilOptions.ForEach(stencil => (stencil.basePropertyName, stencil.materialIndex, stencil.meshTag) = target);
        if (blendshapeUseOptionValue || CustomizationType != Type.Blendshape)
            Options.ForEach(option => (option.propertyName, option.materialIndex, option.meshTag) = target);
    }

    bool IsStoredShape(CC_Property option) => Customizer.findProperty(Stored.Blendshapes, option, out var entry, out _)
        && (blendshapeUseOptionValue ? Maths.Approximately(entry.floatValue, option.floatValue) : entry.floatValue != 0);

    bool IsNearStoredColor(CC_Property option)
    {
        // A stored red of 0.58 still matches a choice of 0.5, if green and blue are as near.
        // Opacity is ignored, and the first choice in the list that fits wins.
        var (a, b) = (option.colorValue, Property.colorValue);
        return MathF.Abs(a.R - b.R) < 0.1f && MathF.Abs(a.G - b.G) < 0.1f && MathF.Abs(a.B - b.B) < 0.1f;
    }

    /// <summary>A choice of several textures is known by its first.</summary>
    int StoredTexture() => Customizer.findProperty(Stored.TextureProperties, TexturesOf(Property)[0], out var entry, out _)
        ? Options.FindIndex(option => TexturesOf(option)[0].stringValue == entry.stringValue)
        : 0;

    /// <summary>Names, textures and mesh tags are lists, separated by commas.</summary>
    List<CC_Property> TexturesOf(CC_Property choice) =>
    [
        .. choice.propertyName.Split(',').Select((name, position) => new CC_Property
        {
            propertyName = name,
            stringValue = choice.stringValue.Split(',').ElementAtOrDefault(position) ?? "",
            meshTag = choice.meshTag.Split(',').ElementAtOrDefault(position) ?? "",
            materialIndex = Property.materialIndex,
        }),
    ];

    void SetStencil(CC_Stencil stencil)
    {
        // The texture goes under the bare property name and the placement under the same name with
        // suffixes, so "_Logo" also sets "_Logo_Offset_X" and its like.
        Customizer.setTextureProperty(stencil.Property(), save: true, stencil.texture);
        foreach (var number in stencil.Placement())
            Customizer.setFloatProperty(number, save: true);
    }
}
