namespace Dandeh.Engine.Rendering;

/// <summary>A shape through which the masked sprites of a range of orders, in its own sorting group, are seen.</summary>
public sealed class SpriteMask : Component
{
    public Sprite? Sprite;

    /// <summary>Pixels of the sprite with less alpha than this are outside the shape.</summary>
    public float Cutoff = 0.2f;

    /// <summary>It acts on the orders above this one.</summary>
    public int BackOrder = int.MinValue;

    /// <summary>The highest order that it acts on.</summary>
    public int FrontOrder = int.MaxValue;

    internal bool ActsOn(int order) => order > BackOrder && order <= FrontOrder;

    protected internal override Component Copy() =>
        new SpriteMask { Sprite = Sprite, Cutoff = Cutoff, BackOrder = BackOrder, FrontOrder = FrontOrder };
}
