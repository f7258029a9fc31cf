namespace Dandeh.Game.Avatar;

public sealed partial class CharacterCustomization
{
    /// <summary>The region that the head's mesh lights up together with the upper torso.</summary>
    const int CollarRegion = 11;

    public int lastHoverIndex { get; private set; }

    public void setFloatProperty(CC_Property p, bool save) =>
        Set(p, save ? StoredCharacterData.FloatProperties : null, material => material.SetFloat(p.propertyName, p.floatValue));

    public void setColorProperty(CC_Property p, bool save) =>
        Set(p, save ? StoredCharacterData.ColorProperties : null, material => material.SetColor(p.propertyName, p.colorValue));

    /// <summary>Without a texture, the one that the property names is used.</summary>
    public void setTextureProperty(CC_Property p, bool save, Sprite? t = null)
    {
        p.stringValue = t?.Name ?? p.stringValue;
        t ??= AvatarNames.FindTexture(p.stringValue);
        Set(p, save ? StoredCharacterData.TextureProperties : null, material => material.SetTexture(p.propertyName, t));
    }

    public List<Material> getRelevantMaterials(int materialIndex, string meshTag) =>
    [
        .. (meshTag == "" ? Node.GetAllInChildren<SkinnedMesh>() : getMeshByTag(meshTag))
            .SelectMany(mesh => mesh.Materials.Where((_, slot) => materialIndex == CC_Property.EverySlot || materialIndex == slot)),
    ];

    public List<SkinnedMesh> getMeshByTag(string tag) => Node.GetAllInChildren<SkinnedMesh>().FindAll(mesh => mesh.Node.Tag == tag);

    /// <summary>The list takes the very object, so that whoever holds it goes on editing the record.</summary>
    public void saveProperty(List<CC_Property> properties, CC_Property p)
    {
        if (findProperty(properties, p, out _, out var index))
            properties[index] = p;
        else
            properties.Add(p);
    }

    /// <summary>Gives the list's own entry for the same property, or else <paramref name="p"/> itself and -1.</summary>
    public bool findProperty(List<CC_Property> properties, CC_Property p, out CC_Property pOut, out int index)
    {
        index = properties.FindIndex(p.IsSameEntry);
        pOut = index < 0 ? p : properties[index];
        return index >= 0;
    }

    void Set(CC_Property p, List<CC_Property>? storeIn, Action<Material> write)
    {
        getRelevantMaterials(p.materialIndex, p.meshTag).ForEach(write);
        if (storeIn is not null)
            saveProperty(storeIn, p);
    }

    void OnPartHovered(string hoveredPart)
    {
        var part = BodyPart.Of(hoveredPart);
        if ((part?.Region ?? 0) == lastHoverIndex)
            return;
        lastHoverIndex = part?.Region ?? 0;
        setFloatProperty(new() { propertyName = AvatarNames.Hover, floatValue = lastHoverIndex }, save: false);
        if (part == BodyPart.UpperTorso)
            setFloatProperty(
                new() { propertyName = AvatarNames.Hover, floatValue = CollarRegion, meshTag = AvatarNames.HeadTag }, save: false);
    }

    void OnPartDragged(PartDrag drag)
    {
        if (drag.first)
            OnPartHovered("");
    }
}
