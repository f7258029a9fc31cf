/*
 * Builds the title screen around one login component: the builders create the controls and store
 * them in its fields, and its signals decide what happens next. Open switches between the menu,
 * account and reset panels. Enter raises the loading cover and starts the entry, and WireOutcomes
 * either lowers the cover again or leaves through the curtain to the entrance scene. A single
 * settingManager is shared by the volumes, the settings dialog and its own node.
 */
namespace Dandeh.Game.Scenes.Login;

/// <summary>The title screen: the logo over an evening highway, and under it the way in.</summary>
public sealed partial class LoginScene
{
    const float ColumnWidth = 400, SideMargin = 72, NewsWidth = 288, NewsHeight = 162;
    const float LogoHeight = 180, SmallLogoHeight = 116, LogoDrop = 64, LogoSpeed = 7;
    const float MessageSeconds = 8;

    readonly loginManager login = new();
    readonly Curtain curtain;

    /// <summary>Of the menu and the forms, one shows at a time.</summary>
    readonly Node menu, account, reset;

    LoginScene(Node root)
    {
        var settings = new settingManager();
        curtain = Curtain.AddTo(root);
        (menu, account, reset) = (Menu(), AccountForms(), ResetForm());
        var column = Kit.Column(Logo(), menu, account, reset, Message())
            .Sized(ColumnWidth).Anchored(Anchor.TopRight).Margin(new(Right: SideMargin));
        // The arguments are evaluated before Add runs, so the login component has its labels,
        // fields and panels by the time it joins the tree.
        root.Add(
            Kit.Backdrop("title", originX: 0, floorY: 0, TitleTraffic.PointsPerMetre),
            new Node("Traffic").With(new TitleTraffic()),
            new Node("Settings").With(settings),
            Sounds.Volumes(settings),
            Kit.Canvas(Layer.Screen, column, Corner(settings), News(), Version()).Padded(Theme.Margin),
            login.LoadingInPanel = Kit.Cover(),
            Maintenance(), WrongVersion(),
            new Node("Sign-in").With(login));
        WireOutcomes();
    }

    /// <summary>
    /// The instance isn't stored here; the handlers it leaves on nodes and signals refer to it.
    /// </summary>
    public static Scene Scene { get; } = new(SceneNames.Login, root => _ = new LoginScene(root));

    void WireOutcomes()
    {
        // Each of these ends an attempt, so the player gets the screen back. versionCorrect is
        // left out: there the cover stays up while the curtain leads on.
        foreach (var end in new[] { login.onError, login.PassChanged, login.CheckFailed, login.serverFxing, login.versionIncorrect })
            end.Add(() => login.LoadingInPanel.Active = false);
        login.PassChanged.Add(() => Open(account));
        login.versionCorrect.Add(() => curtain.Go(SceneNames.Entrance));
    }

    void Open(Node panel)
    {
        foreach (var other in new[] { menu, account, reset })
            other.Active = other == panel;
        // Comes after the switch because the search skips inactive nodes. A panel without an
        // active field, such as the menu, focuses nothing.
        panel.GetAllInChildren<InputField>(includeInactive: false).FirstOrDefault()?.Focus();
    }

    /// <summary>It draws back to make room while a form is open.</summary>
    Node Logo()
    {
        var logo = Kit.Picture("brand/logo");
        var prominence = 1f;
        return logo.EveryFrame(() =>
        {
            // At 7 per second the whole change takes about 0.14 s. Halfway, at 0.5, the logo is
            // 148 high with 32 above it.
            prominence = Maths.MoveTowards(prominence, menu.Active ? 1 : 0, Clock.RealDelta * LogoSpeed);
            (logo.Box.Height, logo.Box.Margin) = (Maths.Lerp(SmallLogoHeight, LogoHeight, prominence), new(Top: LogoDrop * prominence));
        });
    }

    Node Menu()
    {
        var greeting = Kit.Row(
            Kit.Picture("brand/helmet").Sized(Theme.MainButtonHeight, Theme.MainButtonHeight),
            Kit.Column(Kit.Caption("خوش آمدید"), Kit.Heading().MaxLines(1).Out(out Label name)).Gap(0).Grow());
        login.Ids.Add(name);
        var signOut = Kit.Confirm(out var signingOut, out var question, login.logout);
        question.Text = "از حساب خود خارج می‌شوید؟";
        // Only the loading panel shows at first; the welcome panel, the sign-out button and the
        // start button are hidden and handed to the login component.
        return Kit.Column(
            Kit.Heading("بخر، تیون کن، مسابقه بده").Centred().Margin(new(Bottom: Theme.ControlHeight)),
            login.loadingAuto = Kit.Panel(Kit.Loading("در حال ورود…")),
            login.EnterAutoBt = Kit.Panel(greeting, Kit.MainButton("ورود به بازی", Enter, "play").Shortcut(Key.Enter)).Hidden(),
            login.SignOutBt = Kit.Button("خروج از حساب", signingOut.Open, "exit").Hidden(),
            login.EnterBt = Kit.MainButton("شروع", () => Open(account), "key").Shortcut(Key.Enter).Hidden(),
            Kit.Layers(signOut).Floating(Anchor.Fill));
    }

    void Enter()
    {
        // The cover goes up before the call, so that an outcome raised during it can still take
        // the cover down; the other way round, it would stay up.
        login.LoadingInPanel.Active = true;
        login.startEnterGame();
    }

    Node Message()
    {
        var timer = new invokeTimer { time = MessageSeconds };
        var text = Kit.Text().Bold().Centred().Tinted(Theme.Warning).With(timer).Out(out login.errorMessage);
        // If the timer is waiting again when it fires, a message is still due its time and is
        // kept. Otherwise the text is emptied, which also hides the box, shown only while there is
        // text.
        timer.eventt.Add(() => login.errorMessage.Text = timer.IsWaiting ? login.errorMessage.Text : "");
        return Kit.Layers(text).On(Theme.Ground, Theme.Hairline).Padded(Theme.Gap).ShownWhen(() => login.errorMessage.Text != "");
    }

    static Node Corner(settingManager settings)
    {
        Node[] dialogs = [Help(out var help), SettingsPanel.Build(settings, connection: null, out var settingsMotion)];
        var quit = new QuitGame();
        var buttons = Kit.Row(
            Kit.IconButton("help", "راهنما", help.Open),
            Kit.IconButton("settings", "تنظیمات", settingsMotion.Open),
            Kit.IconButton("power", "خروج از بازی", quit.OnExitButtonClicked).With(quit));
        return Kit.Layers([buttons.Anchored(Anchor.TopLeft), .. dialogs]);
    }

    /// <summary>The server's news can be read only by a player who is signed in.</summary>
    Node News()
    {
        // The banner doesn't load by its own start; downloadLinks is run through OnSceneStart
        // below.
        var banner = Promotion.Banner("menuAd", NewsWidth, NewsHeight, out var download);
        (download.atStart, download.onstartDeleteAll) = (false, true);
        var news = Kit.Column(banner, Promotion.DailyMessage().MaxLines(4).AtMost(NewsWidth))
            .On(Theme.SolidPanel, Theme.Hairline).Padded(Theme.Gap).Anchored(Anchor.BottomLeft);
        // The wrapper does the watching, since the hidden news node gets no frames in which to
        // show itself.
        return Kit.Layers(news.With(new OnSceneStart(download.downloadLinks)).Hidden())
            .EveryFrame(() => news.Active = login.AutoEnterIsActive);
    }

    static Node Version() =>
        Kit.Caption().Out(out Label label).With(new versionToText { text = label, first = "نسخهٔ " }).Anchored(Anchor.BottomRight);
}
