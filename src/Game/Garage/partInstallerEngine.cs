/*
 * Asks first, then sends: _installp and _sellshopp only put a verdict to the player through Ask,
 * while _install sends the swap to the server. Each works on currentPreset and does nothing
 * without one.
 */
namespace Dandeh.Game.Garage;

/// <summary>Swaps the engine. The server takes the old one's upgrades off; nothing changes here before it has.</summary>
public sealed class partInstallerEngine : SpareInstaller
{
    protected override PartCategory Category => PartCategory.engine;

    protected override string SaleCategory => Category.Key;

    protected override bool OffersStock => false;

    public override void _installp()
    {
        if (currentPreset is not { } engine)
            return;
        var verdict = Verdict.Refusal(cv.Fitted.Judge(PartSlot.engine, engine)) ?? StandardCheck(engine);
        // Only an install offer gains the warning about upgrades; a refusal or another offer goes
        // to Ask as it is.
        Ask(verdict.Offer != Offer.Install ? verdict : verdict with
        {
            Detail = verdict.Detail + " and all of your engine upgrades will return to stock part and you should re install them.",
            Advice = "موتور عوض شود؟ ارتقاهایش به انبار برمی‌گردند و موتورِ ثبت‌نشده پلاک را باطل می‌کند.",
        });
    }

    public override void _sellshopp()
    {
        if (currentPreset is { } engine)
            Ask(Verdict.Sale(convertMoney(engine) / 2));
    }

    public void _install()
    {
        if (currentPreset is not { } engine || !PassGate())
            return;
        // Failed gets no undo, as no list was edited beforehand; the damage is cleared only once
        // the server has reported success.
        Server.installEngine(engine.Name, cv.CarNumber, NakamaManager.NewTx(), reply =>
        {
            cv.Engine.ComponentDamage = 0;
            Done(onaInstall)(reply);
        }, Failed());
    }

    protected override void OnEnable()
    {
        pd.getvalues();
        base.OnEnable();
    }
}
