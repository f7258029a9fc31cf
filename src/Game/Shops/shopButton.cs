namespace Dandeh.Game.Shops;

/// <summary>A button that opens the part shop on one category.</summary>
public sealed class shopButton : Component
{
    public required partShop pi;
    public required Button button;
    public required PartCategory CAT;

    public void switchCat() => Open(pi, CAT);

    /// <summary>Opens the shop afresh with only that category's tab on.</summary>
    public static void Open(partShop shop, PartCategory chosen)
    {
        shop.Node.Active = false;
        foreach (var (category, toggle) in shop.Shelf.categoryToggles)
        {
            if (category != PartCategory.rim)
                toggle.SetSilently(false);
        }
        shop.Shelf.categoryToggles[chosen].IsOn = true;
        shop.Node.Active = true;
    }

    protected override void OnStart() => button.Clicked.Subscribe(switchCat);

    protected override void OnDestroy() => button.Clicked.Unsubscribe(switchCat);
}
