/*
 * Pours a bottle of additive into the car's tank. Opening the panel counts the bottles and clears
 * the choice; then, on each frame, ChooseBottle turns the switches into the current bottle, and
 * PreviewBottle shows its mixture and whether it can be poured. combinechemic asks the server to
 * pour it, and on the reply Poured takes the bottle off the list and reloads the car and the
 * player.
 */
using Dandeh.Game.CarData;

namespace Dandeh.Game.Roam;

// Choosing one of the player's bottles, previewing the mixture and pouring it in.
public sealed partial class gasStation
{
    public Button combineChemicals = null!;
    public Label infoCemical = null!;
    public Image imageCemical = null!;
    public Node cantcombineCapacity = null!, cantcombineLowFuel = null!;

    /// <summary>A switch and a counter for each type of bottle, lowest type first.</summary>
    public readonly List<(int Type, Toggle Switch, Label Count)> Selectors = [];

    public readonly List<MixtureBar> Mixture = [];

    public bool chemicalPanelIsOpen;

    /// <summary>The selected bottle, and its litres.</summary>
    public Template? currrentCemical;
    public bottleDets? currrentbottle;
    public float addedCem;

    /// <summary>
    /// Set from the request until its reply or failure, so that a second click can't send another
    /// bottle meanwhile.
    /// </summary>
    bool pouring;

    List<Template?> bottlse => pd.bottles;

    public void openCemicalPanel()
    {
        Log.Info("opencemical");
        chemicalPanelIsOpen = true;
        foreach (var (type, toggle, counter) in Selectors)
        {
            var count = bottlse.Count(bottle => bottle?.Bottle?.type == type);
            (toggle.IsOn, toggle.Box.Interactable, counter.Text) = (false, count > 0, count > 0 ? $"x {count}" : "");
        }
        Select(null);
    }

    public void closeCemicalPanel() => chemicalPanelIsOpen = false;

    public void combinechemic()
    {
        if (pouring || currrentCemical is not { } sent)
            return;
        pouring = true;
        NakamaManager.Instance.addOctane(vc.CarNumber, ItemNames.WithoutClone(sent.Name), NakamaManager.NewTx(),
            reply => Poured(sent, reply),
            (code, message) =>
            {
                pouring = false;
                LogFailure(code, message);
            });
    }

    /// <summary>The player may have chosen another bottle since, so it is the one sent that goes.</summary>
    void Poured(Template sent, AddOctaneResponse reply)
    {
        pouring = false;
        Log.Info("Fuel: " + reply.Fuel);
        Log.Info("Used bottle: " + reply.Bottle);
        bottlse.Remove(sent);
        Reload();
        if (chemicalPanelIsOpen && !IsDestroyed)
            openCemicalPanel();
    }

    void ChooseBottle()
    {
        // Find returns a default tuple when no usable switch is on, so type 0 means no bottle, as
        // it does with the panel closed. With two switches on, the lower type wins.
        var chosen = chemicalPanelIsOpen ? Selectors.Find(static one => one.Switch is { IsOn: true, Box.Interactable: true }).Type : 0;
        if (chosen != (currrentbottle?.type ?? 0))
            Select(LastOfType(chosen));
    }

    Template? LastOfType(int type) => bottlse.FindLast(bottle => bottle?.Bottle?.type == type);

    void Select(Template? bottle)
    {
        (currrentCemical, currrentbottle) = (bottle, bottle?.Bottle);
        addedCem = currrentbottle?.volume ?? 0;
        (infoCemical.Text, imageCemical.Sprite) = (currrentbottle?.info ?? "", currrentbottle?.pic);
    }

    /// <summary>
    /// Relies on RunPump having set MaximumAmount earlier in the frame. Low fuel goes before lack
    /// of room, so at most one of the button and the two warnings shows: with 2 litres of room, a
    /// 3-litre bottle brings up cantcombineCapacity if the tank holds enough fuel, else
    /// cantcombineLowFuel.
    /// </summary>
    void PreviewBottle()
    {
        var (chosen, enoughFuel) = (currrentbottle is not null, TankLitres >= BottlePreset.LeastTankLitres);
        combineChemicals.Node.Active = chosen && enoughFuel && MaximumAmount >= addedCem;
        cantcombineCapacity.Active = chosen && enoughFuel && MaximumAmount < addedCem;
        cantcombineLowFuel.Active = chosen && !enoughFuel;
        var tank = vc.Fuel with { Litres = TankLitres };
        var mixed = chosen && enoughFuel ? tank.Mix(currrentbottle!.Contents) : tank;
        foreach (var bar in Mixture)
            bar.Show(tank, mixed);
    }
}
