namespace Dandeh.Game.Races;

/// <summary>Chooses the way on by the player's level.</summary>
public sealed class levelchecker : LevelGate
{
    /// <summary>Level 0, whose lesson is still to come; level −1; any other.</summary>
    public readonly Signal onLv0 = new(), onLv00 = new(), onLv1 = new();

    public void check() => Ask();

    protected override void Judge(int level) => (level switch { 0 => onLv0, -1 => onLv00, _ => onLv1 }).Fire();
}
