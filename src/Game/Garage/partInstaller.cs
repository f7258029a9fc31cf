using Dandeh.Game.CarData;

namespace Dandeh.Game.Garage;

/// <summary>Fits and sells the spares of one slot. Engines, brakes, rims and tyres have installers of their own.</summary>
public sealed class partInstaller : SpareInstaller
{
    /// <summary>Read when the panel is shown.</summary>
    public PartSlot CAT = PartSlot.throttle;

    /// <summary>The line about the room a part needs, which only induction has.</summary>
    public required Node engSizeObj;

    public partsPreset currentcat => cv[CAT];

    public bool onetimeuse => Category.IsConsumable;

    protected override PartCategory Category => CAT.Category;

    /// <summary>Fresh stock oil or coolant is worth having over the same worn one.</summary>
    protected override bool OffersStock => !currentcat.defaultpart || CAT is PartSlot.motoroil or PartSlot.coolant;

    public override void _installp()
    {
        if (currentPreset is { } part
            && Category is not (PartCategory.engine or PartCategory.brake or PartCategory.rim or PartCategory.tire))
            Ask(Verdict.Refusal(cv.Fitted.Judge(CAT, part)) ?? StandardCheck(part));
    }

    public void _install()
    {
        if (currentPreset is not { } part || !PassGate())
            return;
        var undo = Edit(parts, currentcat.defaultpart || onetimeuse ? null : currentcat.partObject, part.defaultpart
            ? null : part.partObject);
        Server.installPart(CAT.ToString(), part.Name, CarText, CAT.Key, NakamaManager.NewTx(), Done(onaInstall), Failed(undo));
    }

    /// <summary>Notes the fitting of the part in the middle in the activity log.</summary>
    public void saveAllDatas()
    {
        if (currentPreset is { } part)
            saveInterActions.saveOffline($"INSTALL PART | {part.partName} | {pd.SelectedCarstring} | {-part.partInstallCoast}", pd.coin, pd.money);
    }

    /// <summary>Credits a sale from the client, which only a server that allows client credits accepts.</summary>
    public void saveAllDatassell()
    {
        if (currentPreset is not { } part)
            return;
        interActionSave.Instance.ExecuteTransaction(part.SellPrice, 0, StorageKeys.PlayerData, pd.exportPlayerData(), null, null, false);
        saveInterActions.saveOffline($"SELL PART | {part.partName} | {part.SellPrice}", pd.coin, pd.money);
    }

    protected override void OnEnable()
    {
        engSizeObj.Active = CAT == PartSlot.induction;
        base.OnEnable();
    }
}
