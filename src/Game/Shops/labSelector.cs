namespace Dandeh.Game.Shops;

/// <summary>A button that takes the body shop to one of its workshops.</summary>
public sealed class labSelector : Component
{
    public required bodyPartShop bpt;
    public required Button bt;
    public required labType labtype;

    public void sl() => bpt.labtype = labtype;

    protected override void OnCreate() => bt.Clicked.Subscribe(sl);
}
