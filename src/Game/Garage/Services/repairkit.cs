/*
 * Rebuilds the cards from the profile on enabling or on a call to addparts, and calls Setup after
 * each change of the content so that the list matches its cards.
 */
namespace Dandeh.Game.Garage.Services;

/// <summary>Lists the player's kits for as long as it is enabled.</summary>
public sealed class repairkit : Component
{
    public required PlayerData pd;
    public required SwipeList sss;
    public required Node havebox, haventBox;

    public void addparts()
    {
        sss.Content.DestroyChildren();
        foreach (var kit in pd.repairpacks)
            kit?.Spawn(sss.Content);
        sss.Setup();
        // Entries can be null, so a list of nothing but nulls counts as empty.
        havebox.Active = pd.repairpacks.Any(kit => kit is not null);
        haventBox.Active = !havebox.Active;
    }

    protected override void OnEnable() => addparts();

    protected override void OnDisable()
    {
        sss.Content.DestroyChildren();
        sss.Setup();
    }
}
