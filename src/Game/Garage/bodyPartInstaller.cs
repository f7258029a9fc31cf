namespace Dandeh.Game.Garage;

/// <summary>Shows the spare body parts of one slot on the car, and fits or sells them. The model's own part comes last.</summary>
public sealed class bodyPartInstaller : Installer
{
    /// <summary>One panel for each slot, in their order.</summary>
    public required SwipeList sssCat;

    /// <summary>A card with an image for the part's picture.</summary>
    public required Template cardTemplate;

    public required Node sellshopp, noPart, installAndPrice, notforthiscarpanel, panelDetainls, Clash;
    public required Label partname, usablefor, installcost;
    public required BodyPartStats Stats;

    /// <summary>The car's slot now holds another part than it did.</summary>
    public readonly Signal Previewed = new();

    public BodySlot CAT;

    /// <summary>The part that is really installed in the slot.</summary>
    public bodyPartsPreset? currentcat;

    List<bodyPartsPreset> shown = [];

    /// <summary>The profile's own list.</summary>
    public List<bodyPartsPreset?> parts => pd[CAT];

    public bool havePart => shown.Count > 0;

    public override bodyPartsPreset? currentPreset => havePart ? shown[Math.Min(currenInt, shown.Count - 1)] : null;

    /// <summary>Turns to the slot whose panel is in the middle.</summary>
    public void opening() => Open(middle: 0);

    /// <summary>A record has been put on the car, so what is in the slot is no preview.</summary>
    public void ForgetPreview() => currentcat = null;

    public override void _installp()
    {
        if (currentPreset is { } part)
            Ask(Verdict.Locked(pd.level, part.unlocklevel) ?? Verdict.Refusal(cv.Fitted.Judge(CAT, part))
                ?? Verdict.Price(part.installcost, pd.money));
    }

    public override void _sellshopp()
    {
        if (currentPreset is { } part)
            Ask(parts.Contains(part) ? Verdict.Sale(part.cost * 0.5f) : Verdict.StockPart);
    }

    public void _install()
    {
        if (currentPreset is not { } part || !PassGate())
            return;
        var undo = Edit(parts, add: currentcat is { cost: not 0 } ? currentcat : null, remove: part);
        Server.installBodyPart(CAT.Key, part.Name, CarText, NakamaManager.NewTx(), Done(onaInstall), Failed(undo));
    }

    public override void _sellshop()
    {
        if (currentPreset is { } part && PassGate())
            Server.SellBodyPart(CAT.Key, part.Name, NakamaManager.NewTx(), Done(onSell), Failed(Edit(parts, add: null, remove: part)));
    }

    protected override void RebuildCards() => Open(currenInt);

    protected override void OnEnable()
    {
        base.OnEnable();
        pd.loadPlayerData();
        opening();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EndPreview();
    }

    protected override void OnFrame()
    {
        var part = currentPreset;
        (sellshopp.Active, noPart.Active) = (havePart, !havePart);
        (partname.Text, usablefor.Text) = (part?.partname ?? "", part?.usablefor ?? "");
        var misfit = part is null ? Misfit.None : cv.Fitted.Judge(CAT, part);
        var suits = part is not null && misfit != Misfit.OtherModel;
        (panelDetainls.Active, notforthiscarpanel.Active) = (suits, misfit == Misfit.OtherModel);
        (installAndPrice.Active, Clash.Active) = (suits && misfit != Misfit.Clashes, misfit == Misfit.Clashes);
        currentcat ??= cv[CAT];
        Preview(suits ? part! : currentcat);
        if (!suits)
            return;
        installcost.Set($"{part!.installcost}");
        Stats.Show(cv, CAT, part, currentcat);
    }

    void Open(int middle)
    {
        EndPreview();
        if (sssCat.Current < Slots.Body.Count)
            CAT = Slots.Body[sssCat.Current];
        currentcat = cv[CAT];
        var stock = cv.cp[CAT][0];
        shown = [.. parts.Append(currentcat == stock || stock.cost != 0 ? null : stock).OfType<bodyPartsPreset>()];
        ShowCards(shown.Select(Card), middle);
    }

    Node Card(bodyPartsPreset part)
    {
        var card = cardTemplate.Build();
        if (Content.Find<Sprite>(part.logo) is { } logo)
            card.GetInChildren<Image>()!.Sprite = logo;
        return card;
    }

    void EndPreview()
    {
        if (currentcat is not null)
            Preview(currentcat);
        currentcat = null;
    }

    void Preview(bodyPartsPreset part)
    {
        if (cv[CAT] == part)
            return;
        cv[CAT] = part;
        Previewed.Fire();
    }
}
