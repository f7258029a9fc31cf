namespace Dandeh.Game.Shops;

/// <summary>The controls with which a player browses parts, in the shop and in the market alike.</summary>
public sealed class ShelfControls
{
    public required Toggle all_toggle, offered_toggle;

    /// <summary>One for every category.</summary>
    public required IReadOnlyDictionary<PartCategory, Toggle> categoryToggles;

    /// <summary>The grid that holds the cards, and nothing else. It takes their height by itself.</summary>
    public required Node merchpanel;

    public required ScrollView shopScrollRect;
    public required Node NoItem, loadingScreen;
    public required Button NextPage, PrevPage, cancelSearchButton;
    public required Label pageCount;
    public required InputField searchInput;

    public IEnumerable<Toggle> Tabs => [all_toggle, offered_toggle, .. categoryToggles.Values];

    /// <summary>The first category whose toggle is on.</summary>
    public PartCategory? ChosenCategory =>
        ShopCategories.InOrder.Cast<PartCategory?>().FirstOrDefault(tab => categoryToggles[tab!.Value].IsOn);
}
