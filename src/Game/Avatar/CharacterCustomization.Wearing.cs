/*
 * Dresses the avatar from the hair and apparel tables; a slot is the index of a table, a selection
 * the index of an entry in it. setHair and setApparel spawn the entry's mesh through PutOn, which
 * replaces the slot's old node and ties the new one to the avatar's pose. They then adjust the
 * materials and record the choice in StoredCharacterData. Worn nodes and stored names share the
 * slot numbering, so LengthenSlotLists keeps their lists at least as long as the tables.
 */
namespace Dandeh.Game.Avatar;

public sealed partial class CharacterCustomization
{
    /// <summary>The size of the detail groups of an avatar and of all it wears, in metres.</summary>
    public const float DetailSize = 0.5f;

    /// <summary>Where worn items go; the customiser's own node when null.</summary>
    public Node? customParent;

    /// <summary>Per slot, what is worn in it.</summary>
    public readonly List<Node?> HairObjects = [], ApparelObjects = [];

    public void setHairByName(string name, int slot)
    {
        // An unknown name gives -1, for which setHair finds no entry and leaves the slot as it is.
        if (HairTables.ElementAtOrDefault(slot) is { } table)
            setHair(table.Hairstyles.FindIndex(style => style.Name == name), slot);
    }

    public void setHair(int selection, int slot)
    {
        var table = HairTables.ElementAtOrDefault(slot);
        if (table is null)
            Log.Error("Tried to set hair from non-existing hair table");
        if (table?.Hairstyles.ElementAtOrDefault(selection) is not { } style)
            return;
        // This also lengthens the stored lists, without which writing HairNames[slot] below could
        // be out of range.
        PutOn(HairObjects, slot, style.Mesh, style.AddCopyPoseScript);
        if (table.SkinShadowMapProperty.propertyName != "" && style.ShadowMap is not null)
            setTextureProperty(table.SkinShadowMapProperty, save: false, style.ShadowMap);

        // New hair keeps the colour that the player chose, and lies under the hat that is already on.
        findProperty(StoredCharacterData.ColorProperties, table.HairTintProperty, out var tint, out _);
        // With no stored colour, findProperty hands back the table's own tint property, so that
        // one is applied.
        setColorProperty(tint, save: false);
        foreach (var (apparel, name) in ApparelTables.Zip(StoredCharacterData.ApparelNames))
            if (apparel.Items.Find(item => item.Name == name) is { } worn)
                SetMask(apparel, worn);
        StoredCharacterData.HairNames[slot] = style.Name;
    }

    public void setApparelByName(string name, int slot, int materialSelection)
    {
        if (ApparelTables.ElementAtOrDefault(slot) is { } table)
            setApparel(table.Items.FindIndex(item => item.Name == name), slot, materialSelection);
    }

    public void setApparel(int selection, int slot, int materialSelection)
    {
        var table = ApparelTables.ElementAtOrDefault(slot);
        if (table is null)
            Log.Error("Tried to set apparel from non-existing apparel table");
        if (table?.Items.ElementAtOrDefault(selection) is not { } item)
            return;
        var meshes = PutOn(ApparelObjects, slot, item.Mesh, item.AddCopyPoseScript);
        if (item.Materials.ElementAtOrDefault(materialSelection) is { } variant)
            meshes.ForEach(mesh => Dye(mesh, variant));
        FitBodyTo(item);
        SetMask(table, item);
        (StoredCharacterData.ApparelNames[slot], StoredCharacterData.ApparelMaterials[slot]) = (item.Name, materialSelection);
    }

    Node GetTargetParent() => customParent ?? Node;

    void TakeEverythingOff()
    {
        foreach (var worn in HairObjects.Concat(ApparelObjects))
            worn?.Destroy();
        HairObjects.Clear();
        ApparelObjects.Clear();
        LengthenSlotLists();
    }

    /// <summary>
    /// Only adds: with 3 tables and 1 stored name, two empty names are appended, while a list
    /// longer than its tables keeps the surplus.
    /// </summary>
    void LengthenSlotLists()
    {
        Lengthen(HairObjects, HairTables.Count, null);
        Lengthen(ApparelObjects, ApparelTables.Count, null);
        Lengthen(StoredCharacterData.HairNames, HairTables.Count, "");
        Lengthen(StoredCharacterData.ApparelNames, ApparelTables.Count, "");
        Lengthen(StoredCharacterData.ApparelMaterials, ApparelTables.Count, 0);

        static void Lengthen<T>(List<T> list, int count, T filler) =>
            list.AddRange(Enumerable.Repeat(filler, Math.Max(count - list.Count, 0)));
    }

    /// <summary>Replaces what a slot holds, and returns the new item's meshes.</summary>
    List<SkinnedMesh> PutOn(List<Node?> slots, int slot, Template? template, bool copiesPose)
    {
        LengthenSlotLists();
        slots[slot]?.Destroy();
        // An entry without a template empties the slot: the old node is already destroyed, and
        // null is stored in its place.
        if ((slots[slot] = template?.Spawn(GetTargetParent())) is not { } item)
            return [];
        var meshes = item.GetAllInChildren<SkinnedMesh>();
        foreach (var mesh in meshes)
        {
            Prepare(mesh);
            var shapes = mesh.Node.Require<BlendshapeManager>();
            // A freshly spawned mesh lacks the avatar's chosen shape, so the stored blendshapes
            // are applied to it as well.
            StoredCharacterData.Blendshapes.ForEach(shape => shapes.setBlendshape(shape.propertyName, shape.floatValue));
        }
        // An item that copies the pose keeps its own bones; any other gives them up for the
        // avatar's.
        if (copiesPose)
            item.With(new CopyPose());
        else
            BindToSkeleton(item, meshes);
        return meshes;
    }

    void BindToSkeleton(Node item, List<SkinnedMesh> meshes)
    {
        // Bones are matched by name. DistinctBy keeps the first of equal names, on which
        // ToDictionary would otherwise throw.
        var skeleton = MainMesh.RootBone.Descendants().DistinctBy(bone => bone.Name).ToDictionary(bone => bone.Name);
        foreach (var mesh in meshes)
        {
            mesh.RootBone.Destroy();
            // The array keeps its length and order, since skin weights refer to bones by position;
            // a bone without a namesake in the skeleton becomes null.
            mesh.Bones = Array.ConvertAll(mesh.Bones, bone => bone is null ? null : skeleton.GetValueOrDefault(bone.Name));
            (mesh.RootBone, mesh.LocalBounds) = (MainMesh.RootBone, MainMesh.LocalBounds);
        }
        item.Get<DetailGroup>()?.Size = DetailSize;
    }

    static void Dye(SkinnedMesh mesh, CC_Apparel_Material_Collection variant)
    {
        // Definitions pair with the mesh's materials by position, and a surplus on either side is
        // ignored.
        foreach (var (material, colours) in mesh.Materials.Zip(variant.MaterialDefinitions))
        {
            material.SetColor(AvatarNames.Tint, colours.MainTint);
            material.SetColor(AvatarNames.TintR, colours.TintR);
            material.SetColor(AvatarNames.TintG, colours.TintG);
            material.SetColor(AvatarNames.TintB, colours.TintB);
            // Without a print of its own, the variant puts the transparent texture over whatever
            // print the material had.
            material.SetTexture(AvatarNames.Print, colours.Print ?? AvatarNames.FindTexture(AvatarNames.Transparent));
        }
    }

    void FitBodyTo(scrObj_Apparel.Apparel item)
    {
        // With no foot offset, or a negative height in it, the feet keep the pose they already
        // have.
        if (item.FootOffset is { HeightOffset: >= 0 } feet)
        {
            setBodyCustomization(BodyValues.FootRotation, feet.FootRotation);
            setBodyCustomization(BodyValues.BallRotation, feet.BallRotation);
            setBodyCustomization(BodyValues.HeightOffset, feet.HeightOffset);
        }
        // NeckShrink is given in hundredths, so 25 reaches the head's first material as 0.25; a
        // negative value leaves the last one in place.
        if (item.NeckShrink >= 0)
            setFloatProperty(
                new() { propertyName = AvatarNames.NeckShrink, floatValue = item.NeckShrink / 100,
                    materialIndex = 0, meshTag = AvatarNames.HeadTag },
                save: false);
    }

    /// <summary>The table's property remembers the last mask, so an item without one has to clear it.</summary>
    void SetMask(scrObj_Apparel table, scrObj_Apparel.Apparel item)
    {
        table.SkinMaskProperty.stringValue = "";
        setTextureProperty(table.SkinMaskProperty, save: false, item.Mask);
    }
}
