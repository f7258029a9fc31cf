/*
 * Works in two steps: _installp shows the question with the axles that can be chosen, and
 * _installf or _installr then sends the part for the front or rear slot. InstallOn edits the
 * spares list before the server answers and hands the undo to the failure path. A rim that can't
 * keep the fitted tyre takes two requests, the tyre slot first.
 */
using Dandeh.Game.CarData;

namespace Dandeh.Game.Garage;

/// <summary>Fits brakes, rims and tyres, one axle at a time.</summary>
public sealed class partInstallerFr : SpareInstaller
{
    /// <summary>Read when the panel is shown.</summary>
    public PartCategory CAT = PartCategory.brake;

    public required Node installfront, installrear;
    public required partsPreset defaulttirepreset;

    /// <summary>The axle's rim doesn't take the tyre.</summary>
    public readonly Signal eventnot = new();

    protected override PartCategory Category => CAT;

    protected override bool OffersStock => true;

    public static (PartSlot Front, PartSlot Rear) SlotsOf(PartCategory category) => category switch
    {
        PartCategory.brake => (PartSlot.fbrake, PartSlot.rbrake),
        PartCategory.rim => (PartSlot.frim, PartSlot.rrim),
        _ => (PartSlot.ftire, PartSlot.rtire),
    };

    public override void _installp()
    {
        if (currentPreset is not { } part)
            return;
        installfront.Active = cv.Fitted.Judge(SlotsOf(CAT).Front, part) != Misfit.AxleLocked;
        installrear.Active = cv.Fitted.Judge(SlotsOf(CAT).Rear, part) != Misfit.AxleLocked;
        var verdict = StandardCheck(part);
        // The axle isn't chosen yet, so a rim that keeps the tyre of only one axle still brings
        // the warning.
        var losesTyre = CAT == PartCategory.tire
            || CAT == PartCategory.rim && !(cv.Fitted.KeepsTyre(PartSlot.frim, part) && cv.Fitted.KeepsTyre(PartSlot.rrim, part));
        var advice = losesTyre ? "روی کدام محور؟ لاستیکی که باز شود دور ریخته می‌شود." : "روی کدام محور نصب شود؟";
        Ask(verdict.Offer == Offer.Install ? verdict with { Advice = advice } : verdict);
    }

    public void _installf() => InstallOn(SlotsOf(CAT).Front);

    public void _installr() => InstallOn(SlotsOf(CAT).Rear);

    void InstallOn(PartSlot slot)
    {
        if (currentPreset is not { } part || !PassGate())
            return;
        // Read once, so that both requests of a rim swap name the same car even if CarText changes
        // before the first reply.
        var (car, tyre) = (CarText, FittedCar.TyreOf(slot));
        if (CAT == PartCategory.tire && !cv.TakesTyre(slot, part))
        {
            // Stops before the list is edited, so there is nothing to undo.
            eventnot.Fire();
            return;
        }
        // Only a replaced rim goes back to the spares; a replaced brake or tyre is not added.
        var undo = Edit(parts, add: CAT == PartCategory.rim ? cv[slot].partObject : null, remove: null);
        if (CAT != PartCategory.rim || cv.Fitted.KeepsTyre(slot, part))
        {
            Send(car, slot, part, Done(onaInstall), Failed(undo));
            return;
        }

        // The rim follows only once the tyre that it can't take is off. If the rim then fails, the car has still changed.
        Log.Info("tireReset");
        // The default tyre goes into the slot that TyreOf gave, and only its success starts the
        // rim request. undo belongs to the first request alone; if the rim fails, Done runs with
        // the tyre's reply instead.
        Send(car, tyre, defaulttirepreset, reset =>
            Send(car, slot, part, Done(onaInstall), Failed(() => Done(onaInstall)(reset))), Failed(undo));
    }

    static void Send(string car, PartSlot slot, partsPreset part, Action<PartShopResponse> onSuccess, Action<string, string> onError) =>
        Server.installPart(slot.Category.ToString(), part.Name, car, slot.Key, NakamaManager.NewTx(), onSuccess, onError);
}
