namespace Dandeh.Game.Garage;

/// <summary>Watches the counts of its indicators, also while they are hidden, and shows one badge for all of them.</summary>
public sealed class inventoryIndOrg : Component
{
    public required Node newPartInd;
    public readonly List<inventoryIndicator> Indicators = [];
    public bool haveNewPart;

    int[]? counts;

    /// <summary>Takes what the player has now as known.</summary>
    public void opening() => counts = [.. Indicators.Select(indicator => indicator.list.Count)];

    public void indicatorOff() => haveNewPart = false;

    protected override void OnFrame()
    {
        if (counts is null)
            return;
        newPartInd.Active = haveNewPart;
        for (var i = 0; i < counts.Length; i++)
        {
            if (Indicators[i].list.Count > counts[i])
                Indicators[i].newPart();
            counts[i] = Indicators[i].list.Count;
            haveNewPart |= Indicators[i].haveNewPart;
        }
    }
}
