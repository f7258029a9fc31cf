using Dandeh.Game.Garage;

namespace Dandeh.Game.Scenes.Garage;

/// <summary>The garage's twelve spots, the purchase of the next one, and the car of the chosen one in the bay.</summary>
public sealed class GarageSpots
{
    const float SpotSize = 52;

    /// <summary>Points: the scroll bar's room at the left, and the backing's edges.</summary>
    static readonly Edges RailInset = new(Left: Theme.Gap + Theme.SmallGap, Top: Theme.SmallGap, Right: Theme.SmallGap, Bottom: Theme.SmallGap);

    /// <summary>Points from the page's right edge that the rail takes.</summary>
    public static float RailWidth => SpotSize + RailInset.Horizontal;

    /// <summary>Metres.</summary>
    const float FloorSize = 40;

    /// <summary>The free spots, the next one on offer, and half of another to show that the rail scrolls.</summary>
    const float SpotsInView = 7.5f;

    readonly GameScreen screen;
    readonly garageToggles toggles;

    public GarageSpots(GameScreen screen, Node bay)
    {
        this.screen = screen;
        Car = screen.AddCar(bay, garage: true, onGiveUp: TurnBack);
        var floor = new Node("Floor").With(GroundProfile.Flat(FloorSize, FloorSize));
        screen.Root.Add(floor.With(new garageGroundControler { grondCollider = floor, shadow = Car.Node.GetInChildren<GroundShadow>()! }));
        Car.Node.With(new forcerotationGarage());

        var group = new ToggleGroup();
        List<garageToggles.Spot> spots = [.. Enumerable.Range(1, StorageKeys.Spots).Select(number => Spot(number, group))];
        var purchase = Purchase(out var surePanel, out var question, out var buy, out var shop);
        toggles = new()
        {
            Spots = spots, pd = screen.Profile, surePanel = surePanel, t = question, buy = buy, shop = shop, loading = Kit.Cover(),
            Enabled = false,
        };
        screen.Profile.onFirstLoad.Add(() => toggles.Enabled = true);

        // Over the car's waiting sign, so that another spot can be chosen while a car is still on its way.
        Rail = RailOf(spots).Anchored(Anchor.TopRight);
        screen.Root.Add(Kit.Canvas(Layer.Screen + 2, Kit.Page(Rail)).With(toggles), purchase, toggles.loading);
        screen.Show(EmptySpot().ShownWhen(() => !Car.haveCarOnSpot && Car.currentCarValuesName == screen.Profile.SelectedCarstring));
    }

    public carValues Car { get; }

    public Node Rail { get; }

    void Choose()
    {
        SaveChoice();
        Car.LoadCar();
    }

    /// <summary>The bay still holds the car of the spot that was left, so giving up on a load returns to that spot.</summary>
    void TurnBack()
    {
        if (StorageKeys.SpotOf(Car.currentCarValuesName) is not { } shown)
            return;
        toggles.Spots[shown - 1].Toggle.SetSilently(true);
        SaveChoice();
    }

    void SaveChoice()
    {
        toggles.CopyToProfile();
        screen.Profile.saveChosenCar();
    }

    garageToggles.Spot Spot(int number, ToggleGroup group) => new(number,
        Kit.Choice($"{number}", group, Choose).Padded(0).Named($"جایگاه {number}").Require<Toggle>(),
        Offer: Square("plus", $"خرید جایگاه {number}", () => toggles.startBuy(SpotPrices.Coins(number)), Look.Chosen),
        Lock: Square("lock", "قفل", () => Toast.Info("جایگاه‌ها به ترتیب خریده می‌شوند."), Look.Card with { Ink = Theme.Muted }));

    static Node Square(string icon, string hint, Action onClick, Look look) =>
        Kit.IconButton(icon, hint, onClick, look).Sized(SpotSize, SpotSize);

    static Node RailOf(IEnumerable<garageToggles.Spot> spots)
    {
        var places = spots.Select(spot => Kit.Layers(spot.Toggle.Node, spot.Offer, spot.Lock).Sized(SpotSize, SpotSize));
        var rail = Kit.Scroll(Kit.Column(places).Gap(Theme.SmallGap)).Sized(height: SpotsInView * (SpotSize + Theme.SmallGap));
        // On a backing of its own, so that the garage's shelves behind don't show through the spots.
        return Kit.Layers(rail).On(Theme.Panel, Theme.Hairline).Padded(RailInset).Named("Spots");
    }

    Node Purchase(out PanelMotion motion, out Label question, out Node buy, out Node shop)
    {
        var dialog = Kit.Dialog("جایگاه تازه", out motion, Theme.MediumPanel,
            Kit.Text().Centred().Out(out question),
            Kit.Coins(out var price, Theme.TitleSize).Anchored(Anchor.Centre).EveryFrame(() => price.Set($"{toggles.currentgToBuy}")),
            Kit.Button("خرید", () => toggles.buygar(), "cart", Look.Accent).As(out buy),
            Kit.Button("سکه از کجا بیاورم؟", screen.ExplainEarning, "coin").As(out shop));
        buy.Require<Button>().Clicked.Add(motion.Close);
        return dialog;
    }

    static Node EmptySpot() => Kit.Panel(Kit.Placeholder("garage", "این جایگاه خالی است. خودرو را از اوراقی یا نمایشگاه بخرید."))
        .Sized(Theme.NarrowPanel).Anchored(Anchor.Centre);
}
