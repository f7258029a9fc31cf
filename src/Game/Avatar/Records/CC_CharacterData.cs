namespace Dandeh.Game.Avatar;

/// <summary>Everything that makes one avatar, as it is stored.</summary>
public sealed class CC_CharacterData
{
    public string CharacterName = "";

    /// <summary>The template that a named character is made from.</summary>
    public string CharacterPrefab = "";

    /// <summary>Blend-shape weights and body values, in the order first set.</summary>
    public List<CC_Property> Blendshapes = [];

    public List<string> HairNames = [];
    public List<string> ApparelNames = [];

    /// <summary>Per apparel slot, the index of the item's colour variant.</summary>
    public List<int> ApparelMaterials = [];

    public List<CC_Property> FloatProperties = [];
    public List<CC_Property> TextureProperties = [];
    public List<CC_Property> ColorProperties = [];

    public CC_CharacterData Copy() => AvatarJson.Read<CC_CharacterData>(AvatarJson.Write(this));
}
