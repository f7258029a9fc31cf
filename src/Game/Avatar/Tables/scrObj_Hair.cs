namespace Dandeh.Game.Avatar;

/// <summary>The hairstyles of one hair slot.</summary>
public sealed class scrObj_Hair
{
    /// <summary>Without a mesh the slot stays bare. With a pose copier the item keeps its own skeleton.</summary>
    public sealed record Hairstyle(string Name, Template? Mesh = null, Sprite? ShadowMap = null, bool AddCopyPoseScript = false)
    {
        public string DisplayName { get; init; } = "";
        public Sprite? Icon { get; init; }
    }

    public List<Hairstyle> Hairstyles = [];
    public CC_Property SkinShadowMapProperty = new();
    public CC_Property HairTintProperty = new();
}
