namespace Dandeh.Game.Races;

/// <summary>Shows one thing to a player at level 0 and another to those above it.</summary>
public sealed class levelZero : LevelGate
{
    public required Node go0, gonormal;

    protected override void OnEnable() => Ask();

    protected override void Judge(int level)
    {
        if (level >= 0)
            (level == 0 ? go0 : gonormal).Active = true;
    }
}
