namespace Dandeh.Game.Avatar;

/// <summary>Ready-made avatars, found by their character names.</summary>
public sealed class scrObj_Presets
{
    public List<CC_CharacterData> Presets = [];
}
