namespace Dandeh.Game.Races;

/// <summary>Where the player's car (1) and the rival's (2) were along the strip when the race was decided.</summary>
public sealed class PoseBank : Component
{
    public required RigidBody rb1, rb2;
    public float p1, p2;

    public void SetPose() => (p1, p2) = (rb1.Position.Z, rb2.Position.Z);
}
