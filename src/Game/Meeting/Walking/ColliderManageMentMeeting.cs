namespace Dandeh.Game.Meeting;

/// <summary>Knows in whose spot the local avatar stands.</summary>
public sealed class ColliderManageMentMeeting : Component
{
    /// <summary>The owner's name; empty outside every spot.</summary>
    public string CurrentColliderName = "";
    public NetworkTransformReliable? NTF;

    public static ColliderManageMentMeeting? Instance => Registry<ColliderManageMentMeeting>.First;

    public void Clear() => (CurrentColliderName, NTF) = ("", null);
}
