using Dandeh.Game.CarData;

namespace Dandeh.Game.Garage;

/// <summary>
/// An installer of technical parts: it lists the spares of a category, and after them the stock part where that is of use.
/// </summary>
public abstract class SpareInstaller : Installer
{
    public required Label installCost;

    /// <summary>Shown while there are cards, and while there are none.</summary>
    public required Node noPartNoShow, noPartShow;

    public Label? engSizeText;

    public override partsPreset? currentPreset => sss.Count > 0 ? sss.Panels[currenInt].Get<partpresetcontainer>()?.pp : null;

    /// <summary>The profile's own list.</summary>
    public List<Template?> parts => pd[Category];

    protected abstract PartCategory Category { get; }

    /// <summary>The category as the server is told it.</summary>
    protected virtual string SaleCategory => Category.ToString();

    protected abstract bool OffersStock { get; }

    public static int convertMoney(partsPreset part) => part.MoneyValue;

    public void addparts(int middle = 0)
    {
        var stock = OffersStock ? Catalogue.Shipped.StockPart(Category).partObject : null;
        ShowCards(parts.Append(parts.Contains(stock) ? null : stock).OfType<Template>().Select(part => part.Build()), middle);
        (noPartNoShow.Active, noPartShow.Active) = (sss.Count > 0, sss.Count == 0);
    }

    public override void _sellshopp()
    {
        if (currentPreset is { } part)
            Ask(part.defaultpart ? Verdict.StockPart : Verdict.Sale(convertMoney(part) / 2));
    }

    public override void _sellshop()
    {
        if (currentPreset is { } part && PassGate())
            Server.SellPart(SaleCategory, part.Name, NakamaManager.NewTx(), Done(onSell, "sold"), Failed());
    }

    protected override void RebuildCards() => addparts(currenInt);

    protected override void OnEnable()
    {
        base.OnEnable();
        addparts();
    }

    protected override void OnFrame()
    {
        if (currentPreset is not { } part)
            return;
        engSizeText?.Set($"required space : {part.currentengsize}");
        if (part.InstallFee == 0)
            installCost.Text = "it's free to install";
        else
            installCost.Set($"install cost:{part.InstallFee}hds");
    }

    protected Verdict StandardCheck(partsPreset part) => Verdict.Locked(pd.level, part.partLvl) ?? Verdict.Price(part.InstallFee, pd.money);
}
