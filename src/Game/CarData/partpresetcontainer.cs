namespace Dandeh.Game.CarData;

/// <summary>Links a part's card, and so an entry of the player's spare lists, to its preset.</summary>
public sealed class partpresetcontainer : Component
{
    const int CorrectedLevels = 3;

    public required partsPreset pp;

    /// <summary>The card has the shop's "buy" and "equip" controls, which an owned copy must lose.</summary>
    public bool isrim;

    /// <summary>Gives the three levels below it a depth scale of 1.</summary>
    public bool zCorrector;

    protected override void OnStart()
    {
        if (zCorrector)
            CorrectDepth(Node, CorrectedLevels);
        if (!isrim)
            return;
        Node.Find("buy")?.Destroy();
        Node.Find("equip")?.Destroy();
    }

    static void CorrectDepth(Node parent, int levels)
    {
        foreach (var child in levels > 0 ? parent.Children : [])
        {
            child.LocalScale = child.LocalScale with { Z = 1 };
            CorrectDepth(child, levels - 1);
        }
    }
}
