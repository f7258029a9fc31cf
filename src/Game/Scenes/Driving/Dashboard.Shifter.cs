/*
 * Builds the gear controls: two paddles beside a card that holds the manual gates or, in easy
 * mode, a selector with R, N and D. Both sets are built once, and conditions on the mode and the
 * gearbox pick what is seen. A slot passes its number to Gearbox.ShiftInto, with -1 for reverse
 * and 0 for neutral, and lights up by comparing that number with Gearbox.Gear, so no chosen gear
 * is stored here.
 */
using Dandeh.Game.Vehicle;
using static Dandeh.Game.Scenes.Driving.DashKit;

namespace Dandeh.Game.Scenes.Driving;

// The gear lever. A gate is written as its two rows, left to right; a blank is a closed slot.
public sealed partial class Dashboard
{
    const float GateWidth = 140;

    /// <summary>
    /// Set by ShifterGroup while Console is built; the constructor then hands it to Driver, so that
    /// order must stay.
    /// </summary>
    Button shiftUp = null!;

    TransmissionComponent Gearbox => car.vc.powertrain.transmission;

    Node ShifterGroup()
    {
        var paddles = Rocker(
            Switch("icons/plus", "دندهٔ بالاتر", out shiftUp, Key.E), Switch("icons/minus", "دندهٔ پایین‌تر", out Button shiftDown, Key.Q));
        shiftUp.Clicked.Add(Gearbox.ShiftUp);
        shiftDown.Clicked.Add(Gearbox.ShiftDown);
        var levers = Kit.Layers(ManualLevers().ShownWhen(() => !rig.Easy), Selector().ShownWhen(() => rig.Easy));
        return Shifter = Across(paddles, Card(levers).Sized(GateWidth).Padded(4)).Items(Align.Stretch).Gap(Theme.SmallGap);
    }

    Node ManualLevers()
    {
        var gates = Kit.Layers(
            Gate("13R", "2N ").As(out Manager.gr3),
            Gate("13N", "24R").As(out Manager.gr4A),
            Gate("R13", "N24").As(out Manager.gr4B),
            Gate("135N", "24R ").As(out Manager.gr5),
            Gate("135N", "246R").As(out Manager.gr6A),
            Gate("R135", "N246").As(out Manager.gr6B),
            Gate("1357 ", "246RN").As(out Manager.gr7));
        Manager.seqtrans = Lever("گیربکس ترتیبی");
        // The condition is put on the gates inside, which leaves the panel's own Active free to be
        // switched through Manager. The caption below reads that Active to know when to ask for
        // the clutch.
        Manager.NormalShiftersPanel = Kit.Layers(gates.ShownWhen(() => !Gearbox.seqtrans));
        Manager.DogBoxShiftersPanel = Kit.Layers(Lever("تعویض بدون کلاچ").ShownWhen(() => !Gearbox.seqtrans));
        var waiting = Kit.Caption("برای تعویض دنده کلاچ را بگیرید").Centred()
            .ShownWhen(() => !Manager.NormalShiftersPanel.Active && !Gearbox.seqdogtrans && !Gearbox.seqtrans);
        return Kit.Layers(waiting, Manager.NormalShiftersPanel, Manager.DogBoxShiftersPanel, Manager.seqtrans);
    }

    /// <summary>
    /// Slots for R, N and 1 only; higher gears are reached with the paddles.
    /// </summary>
    Node Lever(string kind) => Kit.Column(Kit.Caption(kind).Centred(), Slots("RN1").Grow()).Gap(4);

    /// <summary>
    /// D asks for gear 1 but has to stay lit in gear 3 as well, so it gets a wider test than the
    /// equality that Slot sets.
    /// </summary>
    Node Selector() => Kit.Column(
        Kit.Caption("دندهٔ خودکار").Centred(),
        Across(Slot("R", -1), Slot("N", 0), Slot("D", 1).Hint("حرکت رو به جلو").ChosenWhen(() => Gearbox.Gear > 0))
            .Gap(2).Items(Align.Stretch).Grow()).Gap(4);

    Node Gate(string upper, string lower) => Kit.Column(Slots(upper).Grow(), Slots(lower).Grow()).Gap(2);

    /// <summary>
    /// "2N " becomes gear 2, gear 0 and a spacer, which keeps its columns under those of "13R". A
    /// digit turns into its gear by subtracting '0', so a name may hold only digits, R, N and
    /// blanks; another letter would give a meaningless gear number.
    /// </summary>
    Node Slots(string names) => Across(names.Select(name => name switch
    {
        ' ' => Kit.Spacer(),
        _ => Slot(name.ToString(), name == 'R' ? -1 : name == 'N' ? 0 : name - '0'),
    })).Gap(2).Items(Align.Stretch);

    Node Slot(string name, int gear) =>
        Kit.Skinned(Kit.Layers(Kit.Figure(name).Centred()), new Button { Clicked = { () => Gearbox.ShiftInto(gear) } }, Look.Plain)
            .Named($"دندهٔ {name}").Grow().ChosenWhen(() => Gearbox.Gear == gear);
}
