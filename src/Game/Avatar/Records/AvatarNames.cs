namespace Dandeh.Game.Avatar;

/// <summary>The tags, shader properties and textures by which records, tables and the editor speak of an avatar.</summary>
public static class AvatarNames
{
    public const string HeadTag = "Head", BodyTag = "Body", HeadLevelTag = "HeadLevel";

    public const string ColorMap = "_Color_Map", Features = "_Features_Map", FaceZones = "_Zones_Map", Beard = "_Beard";
    public const string FrecklesMap = "_Freckles_Map", ShadowMap = "_Shadow_Map", Pattern = "_Pattern", Print = "_Print";
    public const string SkinTint = "_Skin_Tint", HairTint = "_Hair_Tint", EyeColor = "_Eye_Color", LipsColor = "_Lips_Color";
    public const string Freckles = "_Freckles_Strength", NeckShrink = "_Neck_Shrink", Hover = "_HoverSamplePoint";
    public const string Tint = "_Tint", TintR = "_Tint_R", TintG = "_Tint_G", TintB = "_Tint_B";
    public const string EditorKeyword = "_CUSTOMIZATION";
    public const string Transparent = "T_Transparent";

    /// <summary>Textures resolve only through the asset index: their names arrive in other players' records.</summary>
    public static Sprite? FindTexture(string? name) => Content.Find<Atlas>("avatar")?.Find(name);
}
