namespace Dandeh.Game.Races;

/// <summary>Decides the race when the first car has covered its length, and tells when the player's has.</summary>
public sealed class FinishLine : Component
{
    public required RigidBody Player, Rival;

    /// <summary>Metres from the start line.</summary>
    public float Length;

    /// <summary>True when the player is ahead.</summary>
    public readonly Signal<bool> Decided = new();
    public readonly Signal PlayerCrossed = new();

    bool isDecided;

    protected override void OnStep()
    {
        var (player, rival) = (Player.Position.Z, Rival.Position.Z);
        if (!isDecided && MathF.Max(player, rival) >= Length)
        {
            isDecided = true;
            Decided.Fire(player > rival);
        }
        if (player < Length)
            return;
        Enabled = false;
        PlayerCrossed.Fire();
    }
}
