/*
 * Builds the garage's fitting bench: four tiles, each wired to open one panel. The constructor
 * makes the tiles first, because a badged tile hands out the inventoryIndOrg that its panel's
 * indicators must join. PartsPanel and WheelsPanel each make one installer with one header, put it
 * in Panels and share it among their cards, so a card only has to say which slot or category it
 * stands for. The page that owns the bench has to place both Tiles and Panels.
 */
using Dandeh.Game.CarData;
using Dandeh.Game.Garage;
using static Dandeh.Contracts.Cars.PartSlot;

namespace Dandeh.Game.Scenes.Garage;

/// <summary>Where parts are fitted: the tiles along the bottom of the garage, and the panels and installers behind them.</summary>
sealed partial class GarageWorkbench
{
    /// <summary>
    /// Slot cards are 136 high and their pictures 72, which leaves 64 for the rest of the card.
    /// Axle cards use TilePicture for both width and height.
    /// </summary>
    const float TilePicture = 72, TileHeight = 136;
    /// <summary>
    /// The longest tab has ten slots, so it fills three rows of 4, 4 and 2.
    /// </summary>
    const int TileColumns = 4;

    /// <summary>
    /// Each entry becomes a tab, and its slots become cards in the order written here. A slot
    /// missing from this table gets no card in the parts panel. Rims, tyres and brakes go through
    /// WheelsPanel instead, and the engine has a tile of its own.
    /// </summary>
    static readonly (string Title, PartSlot[] Slots)[] Groups =
    [
        ("سوخت و هوا", [ecu, intake, induction, throttle, injectors, fuelpump, sparkplugs, wires, headers, pipes]),
        ("داخل موتور", [block, head, headgascet, camshaft, valves, crankshaft, pistonandrods, engacc, engmount]),
        ("روغن و خنک‌کاری", [motoroil, oilfilter, oilpump, coolant, waterpump, radiators]),
        ("گیربکس و شاسی", [clutch, gearbox, transfercase, diffs, chassis, suspension, brakeaids]),
    ];

    readonly GameScreen screen;
    readonly carValues car;
    /// <summary>
    /// Kept as fields because IsOpen asks whether they are active. The wheels and engine panels
    /// don't count as needing the whole page, so no reference to them is held.
    /// </summary>
    readonly Node partsPanel, bodyPanel;

    public GarageWorkbench(GameScreen screen, carValues car)
    {
        (this.screen, this.car) = (screen, car);
        var partsTile = BadgedTile("engine", "قطعات", out var partNews);
        var wheelsTile = BadgedTile("wheel", "چرخ و ترمز", out var wheelNews);
        var engineTile = BadgedTile("swap", "تعویض موتور", out var engineNews);
        var bodyTile = Kit.Tile("spoiler", "بدنه");
        var engineInstaller = EngineInstaller();
        // The engine tile has no cards behind it to carry a badge, so its indicator works the
        // tile's own badge, taken back from engineNews.newPartInd.
        engineTile.With(Indicator(engineNews, PartCategory.engine, engineNews.newPartInd));
        partsPanel = Opens(partsTile, PartsPanel(partNews));
        bodyPanel = Opens(bodyTile, BodyPanel());
        // The arguments run before Add does. Both shared installers are therefore already in
        // Panels, ahead of the four panels added here.
        Panels.Add(partsPanel, bodyPanel, Opens(wheelsTile, WheelsPanel(wheelNews)), Opens(engineTile, engineInstaller));
        Tiles = [partsTile, wheelsTile, engineTile, bodyTile];
    }

    public Node[] Tiles { get; }

    /// <summary>To be put on the page.</summary>
    public Node Panels { get; } = Kit.Layers().Named("Workbench");

    /// <summary>Whether a panel that needs the whole page is up.</summary>
    public bool IsOpen => partsPanel.Active || bodyPanel.Active;

    /// <summary>
    /// The tile must carry a Button and the panel a PanelMotion. The panel is returned so that the
    /// call can stand where the panel itself is wanted.
    /// </summary>
    static Node Opens(Node tile, Node panel)
    {
        tile.Require<Button>().Clicked.Add(panel.Require<PanelMotion>().Open);
        return panel;
    }

    /// <summary>
    /// Starts hidden. Whoever receives the node as newPartInd decides when it shows.
    /// </summary>
    static Node NewBadge() => Kit.Badge(out var word).Boxed(_ => word.Text = "جدید").Hidden();

    /// <summary>
    /// Makes a tile and the news object behind its badge. The object sits on the screen's root, and
    /// its opening waits for the profile's first load. The caller passes news on to the panel,
    /// whose indicators join it.
    /// </summary>
    Node BadgedTile(string icon, string title, out inventoryIndOrg news)
    {
        var badge = NewBadge();
        screen.Root.With(news = new() { newPartInd = badge });
        screen.Profile.onFirstLoad.Add(news.opening);
        return Kit.Tile(icon, title).Add(badge);
    }

    /// <summary>
    /// Joins the indicator to news but not to a node, so the caller must attach the result with
    /// With. The badge is the card's own, or the tile's when there are no cards.
    /// </summary>
    inventoryIndicator Indicator(inventoryIndOrg news, PartCategory category, Node badge)
    {
        var indicator = new inventoryIndicator { iig = news, list = screen.Profile[category], newPartInd = badge };
        news.Indicators.Add(indicator);
        return indicator;
    }

    /// <summary>
    /// One installer and one header serve all 32 slot cards. Each card's button tells the installer
    /// which slot it is for.
    /// </summary>
    Node PartsPanel(inventoryIndOrg news)
    {
        var installer = PartInstaller(out var parts, out var header);
        // The query is lazy: cards are built, and their indicators join news, when the spread in
        // Kit.Tabs runs through it. Running through pages a second time would build and register a
        // second set.
        var pages = Groups.Select(group =>
            (group.Title, Kit.Grid(TileColumns, group.Slots.Select(slot => SlotTile(slot, parts, header, news)))));
        Panels.Add(installer);
        return Kit.Drawer("قطعات فنی", out _, Kit.Row(Kit.Tabs([.. pages]).Grow(), EngineFigures()).Items(Align.Stretch).Grow());
    }

    /// <summary>
    /// Title, stock picture and indicator go by the slot's category, while the two part components
    /// get the slot itself. The fitted label and the picture are handed to castelCatParManager, and
    /// the button to partInstallerButton. The sprite for the installer's header is read once, as
    /// the card is built.
    /// </summary>
    Node SlotTile(PartSlot slot, partInstaller installer, Header header, inventoryIndOrg news)
    {
        var title = Catalogue.Shipped.Title(slot.Category);
        var picture = Kit.Picture(Catalogue.Shipped.StockPart(slot.Category).Pictures.Main).Sized(height: TilePicture).Out(out Image image);
        var badge = NewBadge();
        return Kit.Card(null, picture, Kit.Text(title).Bold().Centred().MaxLines(1),
            Kit.Caption().Centred().MaxLines(1).Out(out Label fitted), badge)
            .Named(title).Gap(0).Padded(Theme.SmallGap).Sized(height: TileHeight).Justified(Justify.Centre).Out(out Button button)
            .With(
                new castelCatParManager { cv = car, pd = screen.Profile, text = fitted, img = image, CAT = slot },
                new partInstallerButton
                {
                    pi = installer, CAT = slot, button = button, installerObject = installer.Node,
                    partImage = header.Picture, bgi = header.Ground, partSprite = image.Sprite, bgColor = Theme.Sunken,
                },
                Indicator(news, slot.Category, badge));
    }

    /// <summary>
    /// castelDets receives the labels and bars to fill. The class number is the exception:
    /// classText isn't handed over, so the EveryFrame here writes it from car.carClass, rounded to
    /// a whole number.
    /// </summary>
    Node EngineFigures() => Kit.Inset(Kit.Column(
            Kit.Text().Bold().Out(out Label engineName),
            Kit.Stat("قدرت", out var power), Kit.Stat("گشتاور", out var torque), Kit.Stat("دور ایمن", out var safeRpm),
            Kit.Stat("دوام", out var durability), Kit.Stat("خنک‌کاری", out var cooling),
            Kit.Divider(),
            Kit.Meter("فضای زیر کاپوت", out var room, out var roomText),
            Kit.Meter("کلاس خودرو", out var carClass, out var classText).EveryFrame(() => classText.Set($"{car.carClass:F0}"))))
        .Padded(Theme.PanelPadding).Sized(Theme.NarrowPanel)
        .With(new castelDets
        {
            cv = car, engine = engineName, powert = power, torque = torque, saferpm = safeRpm, dur = durability, cooling = cooling,
            space = roomText, spaceImage = room, carClass = carClass,
        });

    /// <summary>
    /// Works as PartsPanel does, with an axle installer shared by three cards and no tabs.
    /// </summary>
    Node WheelsPanel(inventoryIndOrg news)
    {
        var installer = AxleInstaller(out var parts, out var header);
        Panels.Add(installer);
        PartCategory[] categories = [PartCategory.rim, PartCategory.tire, PartCategory.brake];
        return Kit.Dialog("چرخ و ترمز", out _, Theme.WidePanel, categories.Select(category => AxleTile(category, parts, header, news)));
    }

    /// <summary>
    /// The counterpart of SlotTile for a whole category. catpartmanagerfr gets only the label and
    /// not the image, so it can't change the card's picture, which starts as the stock part's.
    /// </summary>
    Node AxleTile(PartCategory category, partInstallerFr installer, Header header, inventoryIndOrg news)
    {
        var title = Catalogue.Shipped.Title(category);
        var picture = Kit.Picture(Catalogue.Shipped.StockPart(category).Pictures.Main).Sized(TilePicture, TilePicture).Out(out Image image);
        var fitted = Kit.Muted().Out(out Label label);
        var badge = NewBadge();
        return Kit.Card(null, Kit.Row(picture, Kit.Column(Kit.Heading(title), fitted).Gap(0).Grow(), Kit.Icon("chevron-left")), badge)
            .Named(title).Out(out Button button)
            .With(
                new catpartmanagerfr { cv = car, pd = screen.Profile, text = label, CAT = category },
                new buttoninstallerFR
                {
                    pi = installer, CAT = category, button = button, installerObject = installer.Node,
                    partImage = header.Picture, bgi = header.Ground, partSprite = image.Sprite, bgColor = Theme.Sunken,
                },
                Indicator(news, category, badge));
    }
}
