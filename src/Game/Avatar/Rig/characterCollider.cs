namespace Dandeh.Game.Avatar;

/// <summary>Keeps the name of the trigger zone that the avatar stands in.</summary>
public sealed class characterCollider : Component
{
    public string currentColliderName { get; private set; } = "";

    protected override void OnTriggerEnter(Collider zone) => currentColliderName = zone.Node.Name;

    protected override void OnTriggerStay(Collider zone) => currentColliderName = zone.Node.Name;

    protected override void OnTriggerExit(Collider zone) =>
        currentColliderName = currentColliderName == zone.Node.Name ? "" : currentColliderName;
}
