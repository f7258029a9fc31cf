namespace Dandeh.Game.Shops;

/// <summary>A button that opens the part shop on one category.</summary>
public sealed class shopButton : Component
{
    public required partShop pi;
    public required Button button;
    public required PartCategory CAT;

    public void switchCat()
    {
        pi.Node.Active = false;
        foreach (var (category, toggle) in pi.Shelf.categoryToggles)
        {
            if (category != PartCategory.rim)
                toggle.SetSilently(false);
        }
        pi.Shelf.categoryToggles[CAT].IsOn = true;
        pi.Node.Active = true;
    }

    protected override void OnStart() => button.Clicked.Subscribe(switchCat);

    protected override void OnDestroy() => button.Clicked.Unsubscribe(switchCat);
}
