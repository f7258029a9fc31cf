namespace Dandeh.Game.Avatar;

/// <summary>A named value for one shader property or blend shape, and the materials that it goes to.</summary>
public sealed class CC_Property
{
    public const int EverySlot = -1;

    public string propertyName = "";

    /// <summary>A texture's name.</summary>
    public string stringValue = "";

    public float floatValue;
    public Color colorValue = Color.Black;
    public int materialIndex = EverySlot;

    /// <summary>Empty for every mesh of the avatar.</summary>
    public string meshTag = "";

    public bool IsSameEntry(CC_Property other) =>
        (propertyName, materialIndex, meshTag) == (other.propertyName, other.materialIndex, other.meshTag);

    public CC_Property Copy() => (CC_Property)MemberwiseClone();
}
