/*
 * Shows wear, fluids and prices afresh on each frame, and runs a repair in two steps. Ask words
 * the question and reveals the ways to pay, then Repair sends the chosen job to the server. Only a
 * successful reply has effects here: the kit leaves the list or the spending is recorded, the
 * signals fire, and the profile and car are loaded again. A refusal is just logged.
 */
namespace Dandeh.Game.Garage.Services;

/// <summary>Shows a car's wear and fluids, and has its engine or body repaired for money or a kit.</summary>
public sealed class repairControler : Component
{
    /// <summary>
    /// Wear up to the first value counts as none, and a fluid from the second value up counts as
    /// full, which hides the matching node.
    /// </summary>
    const float SlightestDamage = 0.01f, FullEnough = 0.95f;

    public required carValues cv;
    public required PlayerData pd;

    // The scene's layout hands these out.
    public Bar engineDamageImage = null!, bodyDamageImage = null!, oilImage = null!, coolantImage = null!;
    public Image oilIcon = null!, coolantIcon = null!;
    public Label engineDamageText = null!, bodyDamageText = null!, oilText = null!, coolantText = null!;
    public Label repairCostBody = null!, repairCostEngine = null!, textpanel = null!, textpanelR = null!;
    public Node dontShowIfNooil = null!, dontShowIfNocool = null!, dontShowIfNoBodyDamage = null!, dontShowIfNoEngineDamage = null!;
    public Node moneyshop = null!;

    /// <summary>For each repair: the button that asks, the one that pays, and the one that uses a kit.</summary>
    public Button repairBodyP = null!, repairBody = null!, repairBodyToken = null!;
    public Button repairEngineP = null!, repairEngine = null!, repairEngineToken = null!;

    public readonly Signal bodyRepair = new(), engineRepair = new(), repairEvent = new();

    public int engineCost => CarPrices.EngineRepair(cv.currentdamage, cv.engine_preset, cv.gearbox_preset);
    /// <summary>
    /// currenthealth measures wear, not health: it is shown on the same scale as the engine's
    /// damage, and a higher value means a worse body.
    /// </summary>
    public int bodyCost => CarPrices.BodyRepair(cv.currenthealth, cv.cp);
    public int bodyPacks => pd.CountKits(RepairJob.Body.Kit);
    public int EngPacks => pd.CountKits(RepairJob.Engine.Kit);

    /// <summary>
    /// Passing null when no kit is owned keeps the kit button hidden.
    /// </summary>
    public void repairBodyP_() => Ask("body damage", bodyCost, repairBody, bodyPacks > 0 ? repairBodyToken : null);

    public void repairEngineP_() => Ask("engine damage", engineCost, repairEngine, EngPacks > 0 ? repairEngineToken : null);

    public void repairBody_() => Repair(RepairJob.Body, withKit: false);

    public void repairEngine_() => Repair(RepairJob.Engine, withKit: false);

    public void repairBody_token() => Repair(RepairJob.Body, withKit: true);

    public void repairEngine_token() => Repair(RepairJob.Engine, withKit: true);

    /// <summary>
    /// Repair calls this before it reloads the profile, so the balances passed along are those the
    /// profile held until then.
    /// </summary>
    public void _SpendCurrency(long amount) =>
        saveInterActions.saveOffline($"REPAIR | {pd.SelectedCarstring} | {amount}", pd.coin, pd.money);

    protected override void OnStart()
    {
        repairBodyP.Clicked.Add(repairBodyP_);
        repairBody.Clicked.Add(repairBody_);
        repairBodyToken.Clicked.Add(repairBody_token);
        repairEngineP.Clicked.Add(repairEngineP_);
        repairEngine.Clicked.Add(repairEngine_);
        repairEngineToken.Clicked.Add(repairEngine_token);
    }

    protected override void OnFrame()
    {
        ShowFluid(cv.oilPercent, oilImage, oilText, oilIcon, dontShowIfNooil);
        ShowFluid(cv.coolantpercent, coolantImage, coolantText, coolantIcon, dontShowIfNocool);
        WearScale.Show(engineDamageImage, engineDamageText, cv.currentdamage);
        WearScale.Show(bodyDamageImage, bodyDamageText, cv.currenthealth);
        dontShowIfNoEngineDamage.Active = cv.currentdamage > SlightestDamage;
        dontShowIfNoBodyDamage.Active = cv.currenthealth > SlightestDamage;
        repairCostEngine.Set($"{engineCost}  hds");
        repairCostBody.Set($"{bodyCost}  hds");
    }

    /// <summary>
    /// Only the bar is clamped, not the text. A level of 0.8 fills the bar to 0.8, reads "80 %" and
    /// gives a yellow icon; 0.92 has a white icon, yet is below 0.95 and keeps its node on.
    /// </summary>
    static void ShowFluid(float level, Bar bar, Label text, Image icon, Node whenLow)
    {
        (bar.Fill, whenLow.Active) = (Maths.Clamp01(level), level < FullEnough);
        text.Set($"{level * 100:F0} %");
        icon.Color = level switch { > 0.9f => Color.White, > 0.75f => WearScale.Yellow, > 0.51f => WearScale.Orange, _ => WearScale.Red };
    }

    void Ask(string what, int price, Button pay, Button? kit)
    {
        var affordable = PaymentPrompt.Ask(textpanel, textpanelR, pd.money, price, what, "repair");
        // Going through all four buttons also hides those of the other repair. The kit's button
        // needs no money, so it can be on together with the money shop, while the paying one needs
        // enough money.
        foreach (var button in new[] { repairBody, repairEngine, repairBodyToken, repairEngineToken })
            button.Node.Active = button == kit || button == pay && affordable;
        moneyshop.Active = !affordable;
    }

    void Repair(RepairJob job, bool withKit) =>
        NakamaManager.Instance.repairManager(cv.CarNumber, job.Command, withKit, NakamaManager.NewTx(), reply =>
        {
            CallLog.Done(reply);
            // A kit is taken off the local list only after the server's consent, so a refusal has
            // nothing to give back.
            if (withKit)
                pd.removePack(job.Kit);
            else
                _SpendCurrency(reply.Spent ?? 0);
            cv.Engine.ComponentDamage = 0;
            pd.loadPlayerData();
            (job == RepairJob.Body ? bodyRepair : engineRepair).Fire();
            // Fires after the signal of the repair itself and before the car is reloaded, so
            // listeners may still see the old wear.
            repairEvent.Fire();
            cv.LoadCar();
        }, CallLog.Refused);
}
