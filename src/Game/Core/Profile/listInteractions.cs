namespace Dandeh.Game.Core;

/// <summary>The lines of the activity log, oldest first.</summary>
public sealed class listInteractions
{
    public List<string> interactions { get; set; } = [];
}
