namespace Dandeh.Engine.Physics;

/// <summary>Two colliders that are near each other in this step, and the range of their contact points.</summary>
readonly record struct Touch(Collider First, Collider Second, int Start, int Count, Vector3 Approach)
{
    public bool IsTrigger => First.IsTrigger || Second.IsTrigger;
}
