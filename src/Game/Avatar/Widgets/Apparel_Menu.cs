/*
 * Rebuilds the menu's buttons for one apparel slot. Opening it and both arrows lead to
 * createApparelButtons, which empties the container and has AddButton fill it again. Clicks write
 * through Customizer.setApparelByName and the chosen state is read back from Stored, so the menu
 * itself remembers only navIndex.
 */
using Dandeh.Game.Scenes;

namespace Dandeh.Game.Avatar;

/// <summary>Shows one apparel slot at a time, with a button for every item in every colour.</summary>
public sealed class Apparel_Menu : CustomizerWidget
{
    public required Template ButtonTemplate;
    public required Node Container;
    public Label? OptionText;
    public bool useIcons = true;
    public Sprite? defaultIcon;

    public int navIndex { get; private set; }
    public int optionsCount => Customizer.ApparelTables.Count;

    public override void RefreshUIElement() => createApparelButtons(0);

    public void navLeft() => createApparelButtons(Step(navIndex, -1, optionsCount));

    public void navRight() => createApparelButtons(Step(navIndex, 1, optionsCount));

    public void createApparelButtons(int slot)
    {
        // A slot without a table leaves the buttons and navIndex as they were.
        if (Customizer.ApparelTables.ElementAtOrDefault(slot) is not { } table)
            return;
        navIndex = slot;
        OptionText?.Text = table.Label;
        Container.DestroyChildren();
        // An item without materials still gets one button, as variant 0.
        foreach (var item in table.Items)
            for (var variant = 0; variant < Math.Max(item.Materials.Count, 1); variant++)
                AddButton(item, slot, variant);
    }

    /// <summary>
    /// The click and chosen callbacks capture these parameters, which are new for each call; the
    /// caller's loop variable would be shared by all its callbacks.
    /// </summary>
    void AddButton(scrObj_Apparel.Apparel item, int slot, int variant)
    {
        var colours = item.Materials.ElementAtOrDefault(variant);
        var title = $"{item.DisplayName} {colours?.Label}".Trim();
        var button = ButtonTemplate.Spawn(Container).Named(title).Hint(title);
        button.GetInChildren<Button>()?.Clicked.Subscribe(() => Customizer.setApparelByName(item.Name, slot, variant));
        button.ChosenWhen(() =>
            Stored.ApparelNames.ElementAtOrDefault(slot) == item.Name && Stored.ApparelMaterials.ElementAtOrDefault(slot) == variant);
        if (useIcons)
            button.GetInChildren<Image>()?.Sprite = colours?.Icon ?? defaultIcon;
        else
            button.GetInChildren<Label>()?.Text = item.Name;
    }
}
