namespace Dandeh.Game.Avatar;

/// <summary>One colour variant of a garment.</summary>
public sealed class CC_Apparel_Material_Collection
{
    public string Label = "";

    /// <summary>One for each material slot.</summary>
    public List<CC_Apparel_Material_Definition> MaterialDefinitions = [];

    public Sprite? Icon;
}
