/*
 * Builds what comes before a race: the lists of rivals, the comparison of the two cars, the
 * distance and prize, and the fuel tanker. Picking an entry only records the choice.
 * ShowChosenRival, the lobby's frame handler, compares the rival car's path and record with those
 * it last handled, loads the car when they differ, and calls Quote. Quote recomputes terms, on
 * which the comparison, the prize and the start button depend. The start button enables loads, and
 * the lobby closes when the warm-up's StartTime fires.
 */
using Dandeh.Game.Garage;
using Dandeh.Game.Races;
using Dandeh.Game.Roam;

namespace Dandeh.Game.Scenes.Tracks;

// Before the race: the rivals, the terms and the tanker.
public sealed partial class DragStripScene
{
    const string LastRivalKey = "dragRival", LastLengthKey = "dragLength";
    const float LogoSize = 40, NameWidth = 120;
    const int BoardPage = 1, FriendsPage = 2;

    /// <summary>The level from which other players' cars are offered.</summary>
    const int OnlineLevel = 1;

    /// <summary>
    /// The other player whom the next opening of the strip races again, and the page of the list that offered them; only for the
    /// player who asked.
    /// </summary>
    static (string? Player, OnlineRival Rival)? rematch;

    /// <summary>
    /// The rival group may have nothing switched on, as happens when another player is raced again
    /// before the list holding that player's entry has been read.
    /// </summary>
    readonly ToggleGroup distances = new(), rivals = new() { AllowsNone = true };
    /// <summary>
    /// The name follows the choice in the lists. The text in beaten is put together from it when
    /// the warm-up starts, and shownPath is the path that ShowChosenRival last handled.
    /// </summary>
    string rivalName = "", beaten = "", shownPath = "";
    saveCarValues? shownRecord;
    /// <summary>
    /// Null until both cars are loaded; meanwhile the comparison is hidden, the prize reads 0 and
    /// the race can't be started.
    /// </summary>
    RaceFactors? terms;

    /// <summary>The other player chosen, or null for a driver of the strip.</summary>
    OnlineRival? online;

    void BuildLobby()
    {
        var beside = Kit.Column(Kit.Row(Kit.Spacer(), Comparison()), Kit.Spacer(), Terms());
        var lobby = Kit.Row(RivalPanel(), beside.Grow()).Items(Align.Stretch);
        screen.Show(lobby.Named("Lobby").EveryFrame(ShowChosenRival));
        (screen.Bar.Node.Active, rig.Dash.Node.Active, rig.Driver.Parked) = (true, false, true);
        screen.Root.Add(Sounds.Background("places/city", volume: 0.3f));
        screen.CheckLevel();
        // Distance and rival can change until this moment, so the sentence for the result panels
        // and the remembered length are taken here. The warm-up timer must exist before the lobby
        // is built.
        warmup.StartTime.Add(() =>
        {
            (lobby.Active, beaten) = (false, $"{pay.Length} متر، در برابر {rivalName}");
            Prefs.SetInt(LastLengthKey, pay.Length);
        });
    }

    /// <summary>
    /// The static rematch outlives the change of scene. It is taken once and cleared in the same
    /// assignment, and it counts only if the user signed in now is the one who asked. This has to
    /// come before OfflineRivals, which reads online to decide whether to choose a driver itself.
    /// </summary>
    Node RivalPanel()
    {
        (online, rematch) = (rematch is { } asked && asked.Player == SignedIn ? asked.Rival : null, null);
        var board = OnlineRivals(list => new rivalFinder { cvr = rival, Entry = OnlineEntry(BoardPage), mother = list },
            "trophy", "هنوز حریفی هم‌ردهٔ شما در جدول نیست.");
        var friends = OnlineRivals(list => new friendRival { cvr = rival, Entry = OnlineEntry(FriendsPage), mother = list },
            "friends", "هیچ‌کدام از دوستانتان خودرویی ندارد.");
        var tabs = Kit.Tabs(out var pages, ("راننده‌های پیست", OfflineRivals()), ("هم‌رده‌ها", board), ("دوستان من", friends));
        if (online is { } again)
        {
            // Raced again at once, before the list has read the cars anew.
            (rival.RivalID, rival.savefile, rivalName, rivalDriver.Nerve) = (again.Id, again.Record, again.Name, 1);
            pages.Toggles[again.Page].IsOn = true;
        }
        return Kit.Panel("انتخاب حریف", tabs.Grow()).Sized(Theme.MediumPanel);
    }

    /// <summary>Races the same opponent once more.</summary>
    void Rematch()
    {
        // Only another player has to be carried over. A driver of the strip comes back through the
        // number saved under LastRivalKey.
        rematch = online is null ? null : (SignedIn, online);
        screen.Go(SceneNames.DragStrip);
    }

    Node OfflineRivals()
    {
        var buttons = Catalogue.Shipped.Rivals.Select(Button).ToList();
        var starter = new stageStarter { carButtons = buttons, cvr = rival };
        starter.setCars();
        // Choosing a driver sets online to null, which would undo a rematch, so nothing is chosen
        // when one is pending. A saved number is clamped to the list: with five drivers, 7 gives
        // index 4. At least one driver must be shipped, since Math.Clamp throws when its maximum
        // is below its minimum.
        if (online is null)
            buttons[Math.Clamp(Prefs.GetInt(LastRivalKey, 0), 0, buttons.Count - 1)].Require<Toggle>().IsOn = true;
        return Kit.Layers(Kit.Scroll(Kit.Column(buttons).Gap(Theme.SmallGap))).With(starter);

        Node Button(RivalPreset preset, int number) =>
            Entry(Kit.Picture().Named("logo").Sized(LogoSize, LogoSize), Kit.Text(preset.title).Bold(), onChosen: () =>
            {
                (rivalName, rivalDriver.Nerve, online) = (preset.title, preset.nerve, null);
                Prefs.SetInt(LastRivalKey, number);
            }).Named(preset.Name);
    }

    /// <summary>
    /// The holder is still blank when an entry is built, so its values are read later: for the name
    /// and logo at the scene start, and for the choice when the entry is picked.
    /// </summary>
    Template OnlineEntry(int page) => new("Rival", () =>
    {
        var holder = new savecarvaluesCountainer();
        var logo = Kit.Picture().Sized(LogoSize, LogoSize).Out(out Image image);
        var entry = Entry(logo, Kit.Text().Bold().Out(out Label name), () =>
            (rivalName, rivalDriver.Nerve, online) = (holder.Username, 1, new(holder.Id, holder.Username, holder.scv, page)));
        return entry.With(holder, new OnSceneStart(() =>
        {
            (name.Text, image.Sprite) = (holder.Username, Content.Find<Sprite>(Catalogue.Shipped.FindModel(holder.scv.cp)!.carLogo));
            // The page is compared as well as the id, so a player who is in both lists is marked
            // only in the tab where the choice was made.
            if (online?.Id == holder.Id && online.Page == page)
                entry.GetInChildren<Toggle>()!.IsOn = true;
        }));
    });

    Node Entry(Node logo, Node name, Action onChosen)
    {
        var words = Kit.Column(name.Styled(style => style with { Align = TextAlign.Right }), Kit.Caption().Named("text").MaxLines(1));
        return Kit.ChoiceCard(rivals, onChosen, Kit.Row(logo, words.Gap(0).Grow())).Padded(Edges.Of(Theme.Gap, Theme.SmallGap));
    }

    /// <summary>
    /// Takes a function rather than a finder, because the finder needs the list node that is
    /// created here.
    /// </summary>
    Node OnlineRivals(Func<Node, RivalList> newFinder, string emptyIcon, string emptyText)
    {
        var list = Kit.Column().Gap(Theme.SmallGap);
        var (finder, loading) = (newFinder(list), Kit.Loading());
        // The overlays share one place and exclude each other. The empty notice needs a finder
        // that is neither loading nor failed, so a pending or broken request is not reported as
        // "no rivals".
        var page = Kit.Layers(
            Kit.Scroll(list),
            Kit.Layers(loading).ShownWhen(() => finder.IsLoading),
            Kit.Placeholder(emptyIcon, emptyText).ShownWhen(() => finder is { IsLoading: false, Failed: false, rivalsList.Count: 0 }),
            Kit.Failed(Retry).ShownWhen(() => finder.Failed));
        var locked = Kit.Placeholder("lock", $"از سطح {OnlineLevel} باز می‌شود.");
        return Kit.Layers(page.With(finder, new loadingRivals { loading = loading, mother = list }), locked)
            .With(new LevelLockerObj { pd = screen.Profile, unlock = OnlineLevel, ifLock = locked, ifUnlock = page });

        // The finder is already enabled, so setting true alone would change nothing; switching it
        // off first makes it go through being enabled again.
        void Retry()
        {
            finder.Enabled = false;
            finder.Enabled = true;
        }
    }

    /// <summary>The lists only name their choice; here it is put on the car in the other lane.</summary>
    void ShowChosenRival()
    {
        // A new path is handled before a new record, and its car is loaded and reported at once.
        // The shown values are read back after loading, so a change that the load itself makes
        // straight away is not mistaken for another choice.
        if (rival.cpPath != shownPath)
        {
            rival.RivalID = rival.cpPath;
            rival.LoadCar();
            loads.rivalIsLoaded();
        }
        else if (rival.savefile != shownRecord)
        {
            (rival.cpPath, loads.rivalLoaded) = ("", false);
            // The flag was lowered first, so Quote gives null unless it has been raised again by
            // then. If a path arrives in cpPath later, the next frame takes the first branch,
            // which loads it and quotes anew.
            rival.LoadCarOnline();
        }
        else
        {
            return;
        }
        (shownPath, shownRecord) = (rival.cpPath, rival.savefile);
        Quote();
    }

    /// <summary>
    /// The result is a snapshot, so whatever changes the rival, the distance or the mode has to
    /// call this again.
    /// </summary>
    void Quote() => terms = loads is { playerLoaded: true, rivalLoaded: true } ? pay.Factors() : null;

    /// <summary>
    /// The two cars as they race: the garage weighs a body on its wheels and the junkyard lists a model's weight, so the weight here
    /// says that it is the whole car with what is in its tank.
    /// </summary>
    Node Comparison()
    {
        // The heads and the lines are separate rows, so their columns align only while the widths
        // here equal those in Line.
        var heads = Kit.Row(
            Kit.Layers().Sized(NameWidth), Kit.Caption("قدرت").AtLeast(ReadoutWidth * 0.7f), Kit.Caption("وزن با سوخت").AtLeast(ReadoutWidth));
        return Plaque(Kit.Column(
                heads, Line(Kit.Text().Showing(() => rivalName), rival, Theme.Info), Line(Kit.Text("شما"), Car, Theme.Accent)))
            .Gap(0).ShownWhen(() => terms is not null);

        static Node Line(Node name, CarBase car, Color color) => Kit.Row(
            name.Bold().Tinted(color).MaxLines(1).Sized(NameWidth),
            Kit.Figure().Showing(label => label.Set($"{car.Horsepower:F0} hp")).AtLeast(ReadoutWidth * 0.7f),
            Kit.Muted().Showing(label => label.Set($"{car.KerbWeight:F0} kg")).AtLeast(ReadoutWidth));
    }

    Node Terms()
    {
        var choices = RaceFactors.Lengths.Select(metres => Kit.Choice($"{metres} m", distances, Quote)).ToList();
        // IndexOf gives -1 for a length that was never saved or is not offered, and Max turns that
        // into 0, the first length.
        choices[Math.Max(RaceFactors.Lengths.ToList().IndexOf(Prefs.GetInt(LastLengthKey, 0)), 0)].Require<Toggle>().IsOn = true;
        var mode = Kit.Switch("حالت آسان (نصف جایزه)", out var easy, rig.Easy).Hint("کلاچ و دندهٔ خودکار");
        // Changed reports later switches only, so the starting mode is passed on by hand. Quote is
        // added as the last handler, so that pay knows the new mode before the terms are worked
        // out.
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

    static string? SignedIn => NakamaManager.Instance.Session?.UserId;

    /// <param name="Page">The tab of the rival panel that lists them.</param>
    sealed record OnlineRival(string Id, string Name, saveCarValues Record, int Page);

    stageFuelTanker BuildTanker()
    {
        // The dialog's button needs the pump and the pump needs the dialog's controls. The
        // variable is declared first and assigned on return, and the button reads it only when
        // pressed.
        stageFuelTanker pump = null!;
        var dialog = Kit.Dialog("تانکر سوخت", out var motion, Theme.MediumPanel,
            Kit.Picture("strip/tanker").Sized(height: 2 * Theme.TopBarHeight),
            Kit.Slider("باک پس از سوخت‌گیری", out var amount, out var readout, max: float.MaxValue, value: float.MaxValue)
                .EveryFrame(() => readout.Set($"{amount.Value:F0} / {Car.tankCap:F0} L")),
            Kit.Text().Centred().Out(out Label litres),
            Kit.MainButton("سوخت‌گیری", () => pump.refill(), "fuel").Out(out Button buy).Out(out Label price));
        var open = Kit.Button("تانکر سوخت", motion.Open, "fuel").Anchored(Anchor.TopLeft).Margin(new(Top: 2 * Theme.ControlHeight));
        screen.Show(open.Hidden(), dialog);
        // Closes a dialog left open when the warm-up time runs out, so it does not cover the
        // lights.
        warmup.ontime0.Add(motion.Close);
        return pump = new()
        {
            vc = Car, pd = screen.Profile, fuelAmount = amount, hds = price, liters = litres, pay = buy, active = true,
            fuelingPanelButton = open.Require<Button>(),
            onFilled = { motion.Close, screen.Profile.getvalues, () => Beep("places/pump_cutoff") },
        };
    }
}
