/*
 * Builds the workbench's dialogs for technical parts: one for general parts, one for parts that
 * belong to an axle, and one for engines. Each starts from BuildShelf, which makes the common
 * layout, gives those nodes to its own kind of installer, and ends in Wire, which connects the
 * buttons, sounds and refreshes. The fit button calls _installp, while the actual _install calls
 * hang on the buttons of the prompt. Wire reads installer.Prompt, so the prompt has to be set
 * before it.
 */
using Dandeh.Game.Audio;
using Dandeh.Game.CarData;
using Dandeh.Game.Garage;
using Dandeh.Game.Scenes.Items;
using Dandeh.Game.Scenes.Trade;

namespace Dandeh.Game.Scenes.Garage;

sealed partial class GarageWorkbench
{
    const float InstallerWidth = 900, CardsHeight = 270, HeaderPicture = 56;

    /// <summary>The head of an installer: the category's picture on its ground, and its name.</summary>
    sealed record Header(Image Picture, Surface Ground, Label Title);

    /// <summary>The nodes that the three installers of technical parts have alike. An empty shelf leads to the shop.</summary>
    sealed record Shelf(Node Dialog, Header Header, SwipeList Cards, Node Filled, Node Empty, Label Cost, Label Room, Button Fit,
        Button Sell, Button ToShop);

    /// <summary>
    /// The installer and header go out to the caller because one dialog serves many categories. CAT
    /// has to be set before the dialog opens, since the title and the name reader take it at that
    /// moment.
    /// </summary>
    Node PartInstaller(out partInstaller installer, out Header header)
    {
        var shelf = BuildShelf(Kit.Muted().Out(out Label fitted));
        var reader = new partNameReader { cv = car, nameText = fitted };
        // The local copy is needed because a lambda can't capture an out parameter.
        var own = installer = new()
        {
            cv = car, pd = screen.Profile, sss = shelf.Cards, installCost = shelf.Cost, noPartNoShow = shelf.Filled, noPartShow =
                shelf.Empty,
            engSizeText = shelf.Room, engSizeObj = shelf.Room.Node, Prompt = Prompt(YesButton("نصب کن", out var yes)),
        };
        yes.Clicked.Add(own._install);
        // CAT is read at the click, so the shop opens on the category of that moment and not on
        // the one at building time.
        shelf.ToShop.Clicked.Add(() => PartShopScene.OpenOn(screen, own.CAT.Category));
        header = shelf.Header;
        shelf.Dialog.Require<PanelMotion>()
            .Opened.Add(() => (reader.CAT, shelf.Header.Title.Text) = (own.CAT, Catalogue.Shipped.Title(own.CAT.Category)));
        return Wire(shelf.Dialog.With(reader), own, shelf.Fit, shelf.Sell);
    }

    /// <summary>
    /// Differs from PartInstaller in its prompt, which offers a front and a rear button in place of
    /// a single yes, each with its own install method.
    /// </summary>
    Node AxleInstaller(out partInstallerFr installer, out Header header)
    {
        var shelf = BuildShelf(Kit.Muted("هر قطعه برای یک محور است: جلو یا عقب."));
        var axles = Kit.EvenRow(
            Kit.Button("محور جلو", look: Look.Accent).Out(out Button front),
            Kit.Button("محور عقب", look: Look.Accent).Out(out Button rear));
        // Kept in a local for the lambdas below, which can't capture the out parameter.
        var own = installer = new()
        {
            cv = car, pd = screen.Profile, sss = shelf.Cards, installCost = shelf.Cost, noPartNoShow = shelf.Filled, noPartShow =
                shelf.Empty,
            installfront = front.Node, installrear = rear.Node, Prompt = Prompt(axles),
            defaulttirepreset = Catalogue.Shipped.StockPart(PartCategory.tire),
            eventnot = { () => Toast.Bad("رینگ این محور این نوع لاستیک را نمی‌پذیرد.") },
        };
        front.Clicked.Add(own._installf);
        rear.Clicked.Add(own._installr);
        shelf.ToShop.Clicked.Add(() => PartShopScene.OpenOn(screen, own.CAT));
        header = shelf.Header;
        shelf.Dialog.Require<PanelMotion>().Opened.Add(() => shelf.Header.Title.Text = Catalogue.Shipped.Title(own.CAT));
        return Wire(shelf.Dialog, own, shelf.Fit, shelf.Sell);
    }

    /// <summary>
    /// The category is fixed here, so title, picture and CAT are set once while building, and no
    /// header or installer goes out.
    /// </summary>
    Node EngineInstaller()
    {
        var shelf = BuildShelf(Kit.Muted().Out(out Label fitted));
        var installer = new partInstallerEngine
        {
            cv = car, pd = screen.Profile, sss = shelf.Cards, installCost = shelf.Cost, noPartNoShow = shelf.Filled, noPartShow =
                shelf.Empty,
            engSizeText = shelf.Room, Prompt = Prompt(YesButton("نصب کن", out var yes)),
        };
        yes.Clicked.Add(installer._install);
        shelf.ToShop.Clicked.Add(() => PartShopScene.OpenOn(screen, PartCategory.engine));
        shelf.Header.Title.Text = "تعویض موتور";
        shelf.Header.Picture.Sprite = Content.Load<Sprite>(Catalogue.Shipped.StockPart(PartCategory.engine).Pictures.Main);
        return Wire(shelf.Dialog.With(new partNameReader { cv = car, nameText = fitted, CAT = PartSlot.engine }), installer, shelf.Fit,
            shelf.Sell);
    }

    /// <summary>
    /// The filled and empty views lie in the same place with the same least height, so the dialog
    /// keeps that height when one replaces the other. Which of them shows is left to the installer,
    /// as noPartNoShow and noPartShow.
    /// </summary>
    Shelf BuildShelf(Node subtitle)
    {
        var motion = new PanelMotion();
        var ground = Kit.Layers(Kit.Picture().Out(out Image picture)).On(Theme.Sunken).Padded(4).Sized(HeaderPicture, HeaderPicture);
        var filled = Kit.Column(
            Kit.Swipe(out var cards).AtLeast(height: CardsHeight),
            Kit.Row(
                Kit.MainButton("نصب", icon: "wrench").Shortcut(Key.Enter).Sized(ItemCards.Width).Out(out Button fit),
                Kit.Button("فروش", icon: "tag", look: Look.Danger).Out(out Button sell),
                Kit.PageNumber(cards).Grow(),
                Kit.Column(Kit.Figure().Out(out Label cost), Kit.Caption().Out(out Label room)).Gap(0).Items(Align.Left)));
        var empty = Kit.Placeholder("box", "برای این بخش قطعه‌ای در انبار ندارید.",
            Kit.Button("فروشگاه قطعات", icon: "cart").Out(out Button toShop));
        var head = Kit.Row(ground, Kit.Column(Kit.Heading().Out(out Label title), subtitle).Gap(0).Grow(), Kit.CloseButton(motion.Close));
        var body = Kit.Column(head, Kit.Layers(filled, empty).AtLeast(height: CardsHeight)).Named("Installer")
            .On(Theme.SolidPanel, Theme.Hairline).Padded(Theme.PanelPadding).Sized(InstallerWidth).Anchored(Anchor.Centre);
        // The order follows the Shelf record's parameters. Several neighbours have the same type,
        // such as cost and room or fit and sell, so a swap would compile and go unnoticed.
        return new(Kit.Overlay(motion, Layer.Dialog, body), new(picture, ground.Require<Surface>(), title), cards, filled, empty, cost,
            room, fit, sell, toShop);
    }

    /// <summary>
    /// Enter is also the shortcut of the fit button, so one key can lead from the shelf through the
    /// question.
    /// </summary>
    static Node YesButton(string text, out Button button) => Kit.Button(text, look: Look.Accent).Shortcut(Key.Enter).Out(out button);

    /// <summary>Every button of it closes it.</summary>
    InstallerPrompt Prompt(Node install)
    {
        // The install node may be one button or a row with two, as for the axles.
        var buttons = Kit.EvenRow(
            install,
            Kit.Button("بفروش", look: Look.Danger).As(out var sell),
            Kit.Button("پول از کجا بیاورم؟", screen.ExplainEarning, "banknote").As(out var money),
            Kit.Button("بستن").Shortcut(Key.Escape));
        Kit.Modal(out var motion, Layer.Dialog, Theme.WidePanel,
            Kit.Heading().Centred().Out(out Label advice),
            Kit.Inset(Kit.Column(Kit.Muted().Centred().Out(out Label question), Kit.Text().Bold().Centred().Out(out Label detail))
                .Gap(Theme.SmallGap)),
            buttons);
        // Searches all levels below the row, so the nested front and rear buttons close the prompt
        // too. Closing is added here, before the callers add their install methods to the same
        // buttons.
        foreach (var button in buttons.GetAllInChildren<Button>())
            button.Clicked.Add(motion.Close);
        return new() { panel = motion, Advice = advice, textpanel = question, textpanelR = detail, install = install, sellshop = sell,
            moneyshop = money };
    }

    /// <summary>The server has changed the profile and the car, so both are read again, and the cards follow.</summary>
    /// <summary>A part goes on to the sound of one of these.</summary>
    static readonly string[] Tools = ["places/wrench", "places/impact_wrench"];

    /// <summary>
    /// Common ending of all the installers, body parts included. It returns the panel with the
    /// installer on it and the prompt as its child.
    /// </summary>
    Node Wire(Node panel, Installer installer, Button fit, Button sell)
    {
        // Profile and car events also arrive while the installer isn't running, and are then
        // ignored.
        void Refresh()
        {
            if (installer.IsRunning)
                installer.Refresh();
        }

        fit.Clicked.Add(installer._installp);
        sell.Clicked.Add(installer._sellshopp);
        // The prompt has a sell button of its own, with a different method from the one on the
        // shelf.
        installer.Prompt.sellshop.Require<Button>().Clicked.Add(installer._sellshop);
        // A finished install loads the car again, so that it shows the new part.
        installer.onaInstall.Add(car.LoadCar);
        // The clips are loaded now, while the panel is built, so none has to be fetched when the
        // first install finishes.
        var tools = panel.Attach(new randomAudio { aso = panel.Attach(new AudioSource()), acs = [.. Tools.Select(tool => Content.Load<AudioClip>(tool)!)] });
        installer.onaInstall.Add(tools.PlayRandom);
        installer.onSell.Add(() => Sfx.Play("coins"));
        // Both sources are needed: stock and money come with the profile, and what is fitted comes
        // with the car.
        screen.Profile.onStopTransfering.Add(Refresh);
        car.Applied.Add(Refresh);
        return panel.With(installer).Add(installer.Prompt.panel.Node);
    }
}
