namespace Dandeh.Engine.Rendering;

/// <summary>Makes everything on and below its node draw as a unit, and confines the masks there to it. Groups nest.</summary>
public sealed class SortingGroup : Component
{
    /// <summary>The unit's place among the others of the group around it; higher draws later.</summary>
    public int Order;

    /// <summary>How many metres its members reach from its node. A group that lies farther beside the view is skipped whole.</summary>
    public float Reach = float.PositiveInfinity;

    protected internal override Component Copy() => new SortingGroup { Order = Order, Reach = Reach };
}
