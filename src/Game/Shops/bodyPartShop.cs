using Dandeh.Game.Core;
using Dandeh.Game.Garage;

namespace Dandeh.Game.Shops;

/// <summary>Shows the body parts of one slot on the player's car, one at a time, and sells the one shown, fitted.</summary>
public sealed partial class bodyPartShop : GuardedPanel
{
    public required carValues cv;
    public required PlayerData pd;

    /// <summary>The part cards, and the slots in the order of <see cref="BodySlot"/>.</summary>
    public required SwipeList sss, sssCat;

    public required Template Card;
    public required Label partname, usablefor, unlockAt, installcost;
    public required Node installAndPrice, lockedpanel, notForThisLab, panelDetainls;
    public required BodyPartStats Stats;

    /// <summary>The badges of the first four workshops.</summary>
    public required IReadOnlyList<Node> Badges;

    public BodySlot CAT;
    public labType labtype;
    public IReadOnlyList<bodyPartsPreset> parts = [];

    /// <summary>The part that is really on the car, whatever it shows. Null while the shop is closed.</summary>
    public bodyPartsPreset? currentcat;

    public bodyPartsPreset? currentPreset => sss.Current < parts.Count ? parts[sss.Current] : null;

    public bool isInLab => currentPreset?.IsFittedIn(labtype) == true;

    Node partpanel => sss.Content;

    public void opening() => selectTheCat();

    public void selectTheCat()
    {
        EndPreview();
        CAT = (BodySlot)sssCat.Current;
        selectedCAT();
    }

    protected override void OnStart()
    {
        install.Clicked.Subscribe(_install);
        installp.Clicked.Subscribe(_installp);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        opening();
    }

    protected override void OnDisable() => EndPreview();

    protected override void OnFrame()
    {
        if (currentPreset is not { } part || currentcat is null)
            return;
        (partname.Text, usablefor.Text) = (part.partname, part.usablefor);
        for (var i = 0; i < Badges.Count; i++)
            Badges[i].Active = part.IsFittedIn((labType)i);

        var blocked = isInLab && ShowObstacle(part);
        (installAndPrice.Active, lockedpanel.Active) = (isInLab && !blocked, blocked);
        (panelDetainls.Active, notForThisLab.Active) = (isInLab, !isInLab);
        installcost.Set($"{part.cost}");
        PutOnCar(isInLab ? part : currentcat);
        Stats.Show(cv, CAT, part, currentcat);
    }

    void selectedCAT()
    {
        (currentcat, parts) = (cv[CAT], [.. cv.cp[CAT]]);
        // Destroyed cards stay until the frame ends; hidden, the list no longer counts them.
        foreach (var card in partpanel.Children)
            card.Hidden().Destroy();
        foreach (var part in parts)
            Card.Spawn(partpanel).Named(part.partname).GetInChildren<Image>()!.Sprite = Content.Load<Sprite>(part.logo);
        sss.Setup(parts.ToList().IndexOf(currentcat));
    }

    /// <summary>Writes what keeps the part off the car, if anything does.</summary>
    bool ShowObstacle(bodyPartsPreset part)
    {
        if (Judge(part) == Misfit.Clashes)
            unlockAt.Text = CAT == BodySlot.rwide ? "change spoiler or cargo room" : "change rear fender";
        else if (pd.level < part.unlocklevel)
            unlockAt.Set($"unlock at level{part.unlocklevel}");
        else
            return false;
        return true;
    }

    Misfit Judge(bodyPartsPreset part) => cv.Fitted.Judge(CAT, part);

    void EndPreview()
    {
        if (currentcat is not null && !cv.IsDestroyed)
            PutOnCar(currentcat);
        currentcat = null;
    }

    void PutOnCar(bodyPartsPreset part)
    {
        if (cv[CAT] == part)
            return;
        cv[CAT] = part;
        cv.updateBodyfull();
    }
}
