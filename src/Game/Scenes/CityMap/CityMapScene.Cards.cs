/*
 * Builds a destination's card together with the rules that open or lock it. Card stacks the enter
 * button, the refusal and, for the drag strip, a safety panel in one footer, and a mapLabLocker
 * holds the nodes. Admits asks the same rules with throwaway nodes, so a change in Locker reaches
 * both.
 */
using Dandeh.Game.Garage;
using Dandeh.Game.Races;

namespace Dandeh.Game.Scenes.CityMap;

public static partial class CityMapScene
{
    const float CardWidth = 364, CardHeight = 144;

    /// <summary>Per cent of body damage from which the strip's marshals send a car away.</summary>
    const int DragDamageLimit = 50;

    static Node Card(GameScreen screen, carValues car, Destination place, Func<bool> isCurrent, out mapLabLocker locker)
    {
        // The cards exist side by side, so only the current one may answer to Enter.
        var enter = Kit.Button("برو", () => screen.Go(place.Scene)).Out(out Button button).ChosenWhen(isCurrent)
            .EveryFrame(() => button.Shortcut = isCurrent() ? Key.Enter : Key.None);
        enter.Require<Skin>().ChosenLook = Look.Accent;
        var locked = Refusal("lock", Kit.Caption().Out(out Label advice), Kit.Caption().Tinted(Theme.Bad).Out(out Label error));
        // A lambda cannot capture an out parameter, hence the local copy. The nodes must exist
        // before this call, and SafetyCheck comes after it because it fills in the locker.
        var rules = locker = Locker(place, car, screen.Profile, enter, locked, error);
        locked.EveryFrame(() => (advice.Text, error.Node.Active) = (Advice(rules.Verdict, car), error.Text.Length > 0));
        var footer = Kit.Layers(enter, locked, place.Scene == SceneNames.DragStrip ? SafetyCheck(rules) : null).Grow();
        var heading = Kit.Column(Kit.Heading(place.Title), Kit.Caption(place.Description)).Gap(0).Grow();
        return Kit.Column(Kit.Row(Kit.Icon(place.Icon, Theme.LargeIcon).Tinted(Theme.Accent), heading), footer).Named(place.Scene)
            .On(Theme.SolidPanel, Theme.Hairline).Padded(Edges.Of(Theme.PanelPadding, Theme.Gap)).Sized(CardWidth, CardHeight).With(rules);
    }

    /// <summary>Whether the place lets the car in now, by the rules of its card.</summary>
    public static Admission Admits(Destination place, carValues car, PlayerData profile) =>
        Locker(place, car, profile, new(), new(), new()).Verdict;

    /// <summary>
    /// The comparisons rely on the order of Needs. CarNotWrecked, for example, sets needCarToVisit,
    /// lockImpunded and lockTottaled but not plateLock, while EmptySpot ranks below Car and sets
    /// junkyard alone.
    /// </summary>
    static mapLabLocker Locker(Destination place, carValues car, PlayerData profile, Node enter, Node locked, Label error) => new()
    {
        cv = car, pd = profile, isUnlock = enter, isLock = locked, error = error,
        junkyard = place.Needs == Needs.EmptySpot, needCarToVisit = place.Needs >= Needs.Car,
        lockImpunded = place.Needs >= Needs.CarNotImpounded, lockTottaled = place.Needs >= Needs.CarNotWrecked,
        plateLock = place.Needs >= Needs.PlatedCar, piste = place.Scene == SceneNames.DragStrip, minsafety = DragDamageLimit,
    };

    /// <summary>
    /// Sets Safety, engineBay and pisteSafetyPanel on the locker. For other places and in Admits
    /// they stay unset.
    /// </summary>
    static Node SafetyCheck(mapLabLocker locker)
    {
        var damage = Kit.Row(Kit.Caption("آسیب بدنه زیاد است؛ به تعمیرگاه بروید."), Kit.Figure().Tinted(Theme.Bad).Out(out locker.Safety));
        locker.engineBay = Kit.Caption("این موتور برای محفظهٔ ماشین بزرگ است.");
        return locker.pisteSafetyPanel =
            Refusal("warning", damage.ShownWhen(() => locker.Verdict == Admission.TooDamaged), locker.engineBay);
    }

    /// <summary>
    /// Starts hidden, so whoever holds the node has to show it.
    /// </summary>
    static Node Refusal(string icon, params IEnumerable<Node> lines) =>
        Kit.Row(Kit.Icon(icon).Tinted(Theme.Bad), Kit.Column(lines).Gap(0).Grow()).On(Theme.Sunken).Padded(Edges.Of(Theme.Gap, 0)).Hidden();

    /// <summary>
    /// The order of the arms matters: with no car on the spot, NoPlate or Wrecked still gives the
    /// advice to buy one. The last arm takes every verdict not named above it, Open and TooDamaged
    /// included.
    /// </summary>
    static string Advice(Admission verdict, carValues car) => verdict switch
    {
        Admission.SpotTaken => "در گاراژ یک جای خالی انتخاب کنید.",
        Admission.LevelTooLow => "با مسابقه دادن سطح خود را بالا ببرید.",
        _ when !car.haveCarOnSpot => "اول از اوراقی یا نمایشگاه ماشین بخرید.",
        Admission.NoPlate => "از پلیس راهور پلاک بگیرید.",
        Admission.Wrecked => "ماشین را به تعمیرگاه ببرید.",
        _ => "در پلیس راهور ماشین را ترخیص کنید.",
    };
}
