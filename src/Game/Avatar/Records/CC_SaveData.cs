namespace Dandeh.Game.Avatar;

/// <summary>The file of named characters.</summary>
public sealed class CC_SaveData
{
    public List<CC_CharacterData> SavedCharacters = [];
}
