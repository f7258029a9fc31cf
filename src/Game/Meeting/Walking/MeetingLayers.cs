namespace Dandeh.Game.Meeting;

/// <summary>How zones tell the local avatar from everything else that touches them.</summary>
public static class MeetingLayers
{
    public const int LocalPlayer = 30, Zones = 29;
    public const int AllButLocalPlayer = ~(1 << LocalPlayer);

    public static bool Counts(this Collider collider, int ignoreLayers) => (ignoreLayers & (1 << collider.Node.Layer)) == 0;
}
