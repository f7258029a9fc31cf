using System.Collections;

namespace Dandeh.Game.Garage;

/// <summary>The number of spares of one kind, with a badge from when that number grows until its button is clicked.</summary>
public sealed class inventoryIndicator : Component
{
    public required inventoryIndOrg iig;

    /// <summary>One of the profile's own lists: parts of a category, boxes, keys or kits.</summary>
    public required ICollection list;

    public required Node newPartInd;
    public Label? partCount;
    public Node? noPart;
    public bool haveNewPart;

    public void newPart() => haveNewPart = true;

    public void deleteNew() => haveNewPart = iig.haveNewPart = false;

    protected override void OnCreate() => Node.Get<Button>()?.Clicked.Subscribe(deleteNew);

    protected override void OnFrame()
    {
        partCount?.Set($"{list.Count}");
        newPartInd.Active = haveNewPart;
        noPart?.Active = list.Count == 0;
    }
}
