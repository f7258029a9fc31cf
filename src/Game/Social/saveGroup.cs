namespace Dandeh.Game.Social;

/// <summary>The record of the group that a player belongs to. The game itself forms no groups.</summary>
public static class saveGroup
{
    public sealed class savePlayerdata
    {
        public string? groupName;
    }
}
