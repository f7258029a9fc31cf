using Dandeh.Contracts.Meeting;

namespace Dandeh.Game.Meeting;

/// <summary>Keeps a player's place and fields the same everywhere: the owner sends changes, and the other copies glide to them.</summary>
public sealed class NetworkTransformReliable : Component
{
    const float SendInterval = 0.05f, GlideSeconds = 0.1f;

    /// <summary>Smaller moves, in metres and degrees, are not sent. A longer jump than the last is shown as one.</summary>
    const float PositionThreshold = 0.01f, HeadingThreshold = 0.5f, TeleportDistance = 4;

    public PlayerFields Fields;

    /// <summary>Received places are reached by the controller's move, which stops at obstacles.</summary>
    public bool useCharacterController;
    public CharacterController? characterController;

    PlayerState lastSerialized, glideStart, glideEnd;
    float sinceSend, glided = 1;

    /// <summary>The line to the room, on the owner's machine alone: only the owner sends state and commands.</summary>
    public RoomConnection? Owner { get; init; }

    public bool isLocalPlayer => Owner is not null;

    PlayerState Snapshot => new(Node.LocalPosition, Node.LocalEuler.Y, Fields);

    public bool ExtraChanged() => Fields != lastSerialized.Fields;

    public void Receive(PlayerState state)
    {
        Fields = state.Fields;
        if (state.Position == glideEnd.Position && state.Heading == glideEnd.Heading)
            return;
        if (Vector3.Distance(state.Position, Node.LocalPosition) > TeleportDistance)
            (Node.LocalPosition, Node.LocalEuler) = (state.Position, new(0, state.Heading, 0));
        (glideStart, glideEnd, glided) = (Snapshot, state, 0);
    }

    public void ApplyWithOptionalCharacterController(Vector3 position, float heading)
    {
        if (useCharacterController && characterController is not null)
            characterController.Move(position - Node.LocalPosition);
        else
            Node.LocalPosition = position;
        Node.LocalEuler = new(0, heading, 0);
    }

    protected override void OnCreate() => characterController ??= Node.Get<CharacterController>();

    protected override void OnEnable() => lastSerialized = default;

    protected override void OnFrame()
    {
        if (isLocalPlayer || glided >= 1)
            return;
        glided = Maths.Clamp01(glided + Clock.Delta / GlideSeconds);
        ApplyWithOptionalCharacterController(Maths.Lerp(glideStart.Position, glideEnd.Position, glided),
            glideStart.Heading + Maths.SignedAngle(glideEnd.Heading - glideStart.Heading) * glided);
    }

    protected override void OnLateFrame()
    {
        if (Owner is null || (sinceSend += Clock.RealDelta) < SendInterval)
            return;
        sinceSend = 0;
        var now = Snapshot;
        var moved = Vector3.Distance(now.Position, lastSerialized.Position) > PositionThreshold
            || MathF.Abs(Maths.SignedAngle(now.Heading - lastSerialized.Heading)) > HeadingThreshold;
        if (moved || ExtraChanged())
            Owner.Send(lastSerialized = now);
    }
}
