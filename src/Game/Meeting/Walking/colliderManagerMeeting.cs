namespace Dandeh.Game.Meeting;

/// <summary>A spot's zone, which names its owner while the local avatar is inside.</summary>
public sealed class colliderManagerMeeting : Component
{
    public string namee = "";
    public NetworkTransformReliable? NTF;
    public int ignoreLayers;

    ColliderManageMentMeeting? cmm;

    protected override void OnEnable() => cmm = ColliderManageMentMeeting.Instance;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Counts(ignoreLayers))
            cmm?.CurrentColliderName = namee;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (cmm is not null && other.Counts(ignoreLayers))
            (cmm.CurrentColliderName, cmm.NTF) = (namee, NTF);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Counts(ignoreLayers))
            cmm?.Clear();
    }

    /// <summary>An owner may leave while the avatar stands here.</summary>
    protected override void OnDestroy()
    {
        if (cmm?.CurrentColliderName == namee)
            cmm.Clear();
    }
}
