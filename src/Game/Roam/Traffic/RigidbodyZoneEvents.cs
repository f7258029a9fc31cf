namespace Dandeh.Game.Roam;

/// <summary>Tells when the body of a certain name enters or leaves the trigger on its node.</summary>
public sealed class RigidbodyZoneEvents : Component
{
    public string targetName = "MyRigidbody";
    public bool targetInside;
    public readonly Signal onTargetEnter = new(), onTargetExit = new();

    protected override void OnTriggerEnter(Collider other) => Note(other, inside: true);

    protected override void OnTriggerExit(Collider other) => Note(other, inside: false);

    void Note(Collider other, bool inside)
    {
        if (other.Body?.Node.Name != targetName)
            return;
        targetInside = inside;
        (inside ? onTargetEnter : onTargetExit).Fire();
    }
}
