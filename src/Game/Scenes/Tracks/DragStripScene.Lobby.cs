using Dandeh.Game.Garage;
using Dandeh.Game.Races;
using Dandeh.Game.Roam;

namespace Dandeh.Game.Scenes.Tracks;

// Before the race: the rivals, the terms and the tanker.
public sealed partial class DragStripScene
{
    const string LastRivalKey = "dragRival", LastLengthKey = "dragLength";
    const float LogoSize = 40, NameWidth = 120;

    /// <summary>The level from which other players' cars are offered.</summary>
    const int OnlineLevel = 1;

    readonly ToggleGroup distances = new(), rivals = new() { AllowsNone = true };
    string rivalName = "", beaten = "", shownPath = "";
    saveCarValues? shownRecord;
    RaceFactors? terms;

    void BuildLobby()
    {
        var beside = Kit.Column(Kit.Row(Kit.Spacer(), Comparison()), Kit.Spacer(), Terms());
        var lobby = Kit.Row(RivalPanel(), beside.Grow()).Items(Align.Stretch);
        screen.Show(lobby.Named("Lobby").EveryFrame(ShowChosenRival));
        (screen.Bar.Node.Active, rig.Dash.Node.Active, rig.Driver.Parked) = (true, false, true);
        screen.Root.Add(Sounds.Background("places/city", volume: 0.3f));
        screen.CheckLevel();
        warmup.StartTime.Add(() =>
        {
            (lobby.Active, beaten) = (false, $"{pay.Length} متر، در برابر {rivalName}");
            Prefs.SetInt(LastLengthKey, pay.Length);
        });
    }

    Node RivalPanel()
    {
        var board = OnlineRivals(list => new rivalFinder { cvr = rival, Entry = OnlineEntry, mother = list },
            "trophy", "هنوز حریفی هم‌ردهٔ شما در جدول نیست.");
        var friends = OnlineRivals(list => new friendRival { cvr = rival, Entry = OnlineEntry, mother = list },
            "friends", "هیچ‌کدام از دوستانتان خودرویی ندارد.");
        return Kit.Panel("انتخاب حریف", Kit.Tabs(("راننده‌های پیست", OfflineRivals()), ("هم‌رده‌ها", board), ("دوستان من", friends)).Grow())
            .Sized(Theme.MediumPanel);
    }

    Node OfflineRivals()
    {
        var buttons = Catalogue.Shipped.Rivals.Select(Button).ToList();
        var starter = new stageStarter { carButtons = buttons, cvr = rival };
        starter.setCars();
        buttons[Math.Clamp(Prefs.GetInt(LastRivalKey, 0), 0, buttons.Count - 1)].Require<Toggle>().IsOn = true;
        return Kit.Layers(Kit.Scroll(Kit.Column(buttons).Gap(Theme.SmallGap))).With(starter);

        Node Button(RivalPreset preset, int number) =>
            Entry(Kit.Picture().Named("logo").Sized(LogoSize, LogoSize), Kit.Text(preset.title).Bold(), onChosen: () =>
            {
                (rivalName, rivalDriver.Nerve) = (preset.title, preset.nerve);
                Prefs.SetInt(LastRivalKey, number);
            }).Named(preset.Name);
    }

    Template OnlineEntry => new("Rival", () =>
    {
        var holder = new savecarvaluesCountainer();
        var logo = Kit.Picture().Sized(LogoSize, LogoSize).Out(out Image image);
        var entry = Entry(logo, Kit.Text().Bold().Out(out Label name), () => (rivalName, rivalDriver.Nerve) = (holder.Username, 1));
        return entry.With(holder, new OnSceneStart(() =>
            (name.Text, image.Sprite) = (holder.Username, Content.Find<Sprite>(Catalogue.Shipped.FindModel(holder.scv.cp)!.carLogo))));
    });

    Node Entry(Node logo, Node name, Action onChosen)
    {
        var words = Kit.Column(name.Styled(style => style with { Align = TextAlign.Right }), Kit.Caption().Named("text").MaxLines(1));
        return Kit.ChoiceCard(rivals, onChosen, Kit.Row(logo, words.Gap(0).Grow())).Padded(Edges.Of(Theme.Gap, Theme.SmallGap));
    }

    Node OnlineRivals(Func<Node, RivalList> newFinder, string emptyIcon, string emptyText)
    {
        var list = Kit.Column().Gap(Theme.SmallGap);
        var (finder, loading) = (newFinder(list), Kit.Loading());
        var page = Kit.Layers(
            Kit.Scroll(list),
            Kit.Layers(loading).ShownWhen(() => finder.IsLoading),
            Kit.Placeholder(emptyIcon, emptyText).ShownWhen(() => finder is { IsLoading: false, Failed: false, rivalsList.Count: 0 }),
            Kit.Failed(Retry).ShownWhen(() => finder.Failed));
        var locked = Kit.Placeholder("lock", $"از سطح {OnlineLevel} باز می‌شود.");
        return Kit.Layers(page.With(finder, new loadingRivals { loading = loading, mother = list }), locked)
            .With(new LevelLockerObj { pd = screen.Profile, unlock = OnlineLevel, ifLock = locked, ifUnlock = page });

        void Retry()
        {
            finder.Enabled = false;
            finder.Enabled = true;
        }
    }

    /// <summary>The lists only name their choice; here it is put on the car in the other lane.</summary>
    void ShowChosenRival()
    {
        if (rival.cpPath != shownPath)
        {
            rival.RivalID = rival.cpPath;
            rival.LoadCar();
            loads.rivalIsLoaded();
        }
        else if (rival.savefile != shownRecord)
        {
            (rival.cpPath, loads.rivalLoaded) = ("", false);
            rival.LoadCarOnline();
        }
        else
        {
            return;
        }
        (shownPath, shownRecord) = (rival.cpPath, rival.savefile);
        Quote();
    }

    void Quote() => terms = loads is { playerLoaded: true, rivalLoaded: true } ? pay.Factors() : null;

    Node Comparison()
    {
        return Plaque(Kit.Column(Line(Kit.Text().Showing(() => rivalName), rival, Theme.Info), Line(Kit.Text("شما"), Car, Theme.Accent)))
            .Gap(0).ShownWhen(() => terms is not null);

        static Node Line(Node name, CarBase car, Color color) => Kit.Row(
            name.Bold().Tinted(color).MaxLines(1).Sized(NameWidth),
            Kit.Figure().Showing(label => label.Set($"{car.Horsepower:F0} hp")).AtLeast(ReadoutWidth * 0.7f),
            Kit.Muted().Showing(label => label.Set($"{car.KerbWeight:F0} kg")).AtLeast(ReadoutWidth * 0.7f));
    }

    Node Terms()
    {
        var choices = RaceFactors.Lengths.Select(metres => Kit.Choice($"{metres} m", distances, Quote)).ToList();
        choices[Math.Max(RaceFactors.Lengths.ToList().IndexOf(Prefs.GetInt(LastLengthKey, 0)), 0)].Require<Toggle>().IsOn = true;
        var mode = Kit.Switch("حالت آسان (نصف جایزه)", out var easy, rig.Easy).Hint("کلاچ و دندهٔ خودکار");
        pay.automatic(rig.Easy);
        easy.Changed.Add(pay.automatic);
        easy.Changed.Add(on => rig.Easy = on);
        easy.Changed.Add(_ => Quote());
        var prize = Kit.Row(
            Kit.Icon("trophy").Tinted(Theme.Accent),
            Kit.Figure("", Theme.HeadingSize).Showing(label => label.Set($"{terms?.Cups(screen.Profile.Orglevel) ?? 0}")),
            Kit.Money(out _, Theme.HeadingSize).Showing(label => label.Set($"{terms?.Money(screen.Profile.Orglevel) ?? 0:N0} hds")));
        return Kit.Panel(
                Kit.EvenRow(choices).Gap(Theme.SmallGap),
                Kit.Row(mode, Kit.Spacer(), prize.Named("Prize"), Kit.MainButton("شروع مسابقه", () => loads.Enabled = true, "flag")
                    .Shortcut(Key.Enter).EnabledWhen(() => terms is not null)).Gap(Theme.PanelPadding))
            .Padded(Edges.Of(Theme.PanelPadding, Theme.Gap));
    }

    stageFuelTanker BuildTanker()
    {
        stageFuelTanker pump = null!;
        var dialog = Kit.Dialog("تانکر سوخت", out var motion, Theme.MediumPanel,
            Kit.Picture("strip/tanker").Sized(height: 2 * Theme.TopBarHeight),
            Kit.Slider("باک پس از سوخت‌گیری", out var amount, out var readout, max: float.MaxValue, value: float.MaxValue)
                .EveryFrame(() => readout.Set($"{amount.Value:F0} / {Car.tankCap:F0} L")),
            Kit.Text().Centred().Out(out Label litres),
            Kit.MainButton("سوخت‌گیری", () => pump.refill(), "fuel").Out(out Button buy).Out(out Label price));
        var open = Kit.Button("تانکر سوخت", motion.Open, "fuel").Anchored(Anchor.TopLeft).Margin(new(Top: 2 * Theme.ControlHeight));
        screen.Show(open.Hidden(), dialog);
        warmup.ontime0.Add(motion.Close);
        return pump = new()
        {
            vc = Car, pd = screen.Profile, fuelAmount = amount, hds = price, liters = litres, pay = buy, active = true,
            fuelingPanelButton = open.Require<Button>(),
            onFilled = { motion.Close, screen.Profile.getvalues, () => Beep("places/pump_cutoff") },
        };
    }
}
