using Dandeh.Game.Garage;

namespace Dandeh.Game.Scenes;

/// <summary>The bar across the top: the way back and the player at the right, the title, and the wallet at the left.</summary>
public sealed partial class TopBar
{
    /// <summary>Both ends are at least this wide, which keeps the title in the middle.</summary>
    const float EndWidth = 480;
    const float ChipHeight = 40, ChipWidth = 84;

    /// <summary>A blank's width, as a share of the type size.</summary>
    const float BlankWidth = 0.255f;

    readonly GameScreen screen;
    readonly Node carLine;

    internal TopBar(GameScreen screen, string title)
    {
        this.screen = screen;
        Readouts = new()
        {
            pd = screen.Profile,
            stocksp = ClassIcon("stock"), startersp = ClassIcon("starter"), streetsp = ClassIcon("street"), sportsp = ClassIcon("sport"),
            supersp = ClassIcon("super"), superbsp = ClassIcon("superb"), supremesp = ClassIcon("supreme"),
        };
        carLine = CarLine();
        var card = PlayerCard.Build(screen.Profile, screen.Levels, () => screen.Go(SceneNames.Avatar), out var cardMotion);
        var back = Kit.IconButton("back", "بازگشت", () => screen.OnBack()).Shortcut(Key.Escape, rank: -1);
        var bar = Kit.Row(
            Kit.Row(back, Player(cardMotion.Open), Social).Gap(Theme.SmallGap).AtLeast(EndWidth),
            Kit.Column(Kit.Figure(title, Theme.HeadingSize + 2).Out(out Title), carLine).Gap(0).Items(Align.Centre).Grow(),
            Kit.Row(Tools, Wallet()).Justified(Justify.End).AtLeast(EndWidth));
        bar.On(Theme.Ground.WithAlpha(0.94f), radius: 0).Sized(height: Theme.TopBarHeight).Padded(Edges.Of(Theme.Margin, 0));
        Node = Kit.Canvas(Layer.TopBar, bar.Blocking().Anchored(Anchor.TopEdge).As(out Strip), card).Named("Top bar");
    }

    public readonly Label Title;

    /// <summary>The bar itself, without the dialogs that it opens.</summary>
    public readonly Node Strip;

    /// <summary>Its canvas; a driving scene deactivates it.</summary>
    public Node Node { get; }

    public infoTab Readouts { get; }

    /// <summary>Buttons beside the player's name: what has to do with other players.</summary>
    public Node Social { get; } = Kit.Row().Gap(0);

    /// <summary>Buttons beside the wallet: settings, help, rewards.</summary>
    public Node Tools { get; } = Kit.Row().Gap(0);

    /// <summary>A button in the bar's look, for <see cref="Social"/> or <see cref="Tools"/>.</summary>
    public static Node Button(string icon, string hint, Action onClick) => Kit.IconButton(icon, hint, onClick, Look.Quiet);

    /// <summary>Makes the two wallet panels known that <see cref="infoTab"/> adds by itself.</summary>
    public static void RegisterTemplates()
    {
        Register(infoTab.FuelTemplate, () => Chip(Kit.Icon("fuel", Theme.SmallIcon).Tinted(Theme.Info)));
        Register(infoTab.CoinTemplate, () => Chip(Kit.Picture("kit/coin").Sized(Theme.IconSize, Theme.IconSize)));

        static void Register(string name, Func<Node> build) => Content.Register(name, () => new Template(name, build));
    }

    /// <summary>Shows the class and name of the scene's car under the title.</summary>
    public void ShowCar(carValues car) => (Readouts.cv, carLine.Active) = (car, true);

    Node Wallet() => Kit.Row(
            Purse("پول", Kit.Picture("kit/money").Sized(Theme.IconSize + 4, Theme.IconSize)).Out(out Readouts.money_txt)
                .Add(Kit.Figure("hds", Theme.CaptionSize).Tinted(Theme.Muted)),
            Purse("سکه", Kit.Picture("kit/coin").Sized(Theme.IconSize, Theme.IconSize)).Out(out Readouts.coin_text))
        .Gap(8).LeftToRight().With(Readouts);

    /// <summary>A chip that says how its currency is earned.</summary>
    Node Purse(string name, Node picture) => Kit.Skinned(ChipFace(picture).Named($"کیف {name}"),
        new Button { Clicked = { screen.ExplainEarning }, Hint = $"{name} از کجا می‌آید؟" },
        Look.Plain with { Fill = Theme.Raised }, inks: false);

    Node Player(Action onClick)
    {
        var ring = Kit.Layers(Readout(blanks: 6, Theme.BodySize + 2).Tinted(Theme.Accent).Out(out Readouts.lv_txt).Anchored(Anchor.Centre))
            .With(new Surface { Color = Color.Clear, BorderColor = Theme.Accent, BorderWidth = 2.5f, Radius = ChipHeight })
            .Sized(ChipHeight, ChipHeight);
        var cups = Kit.Row(
            Kit.Icon("trophy", Theme.CaptionSize).Tinted(Theme.Muted),
            Readout(blanks: 6, Theme.CaptionSize).Tinted(Theme.Muted).Out(out Readouts.cups_text)).Gap(4);
        var name = Kit.Column(Readout(blanks: 16, Theme.BodySize).Out(out Readouts.idName_txt), cups).Gap(-4).Items(Align.Right);
        var face = Kit.Row(ring, name).Named("کارت بازیکن").Gap(10).Padded(Edges.Of(8, 4));
        return Kit.Skinned(face, new Button { Clicked = { onClick }, Hint = face.Name }, Look.Quiet, inks: false);
    }

    Node CarLine() => Kit.Row(
            Kit.Picture().Sized(Theme.SmallIcon, Theme.SmallIcon).Out(out Readouts.classicon),
            Readout(blanks: 6, Theme.CaptionSize, TextDirection.RightToLeft).Tinted(Theme.Muted).Out(out Readouts.classAndName),
            Kit.Picture().Sized(Theme.SmallIcon, Theme.SmallIcon).Out(out Readouts.carlogo))
        .Gap(Theme.SmallGap).Hidden();

    /// <summary>A figure whose text begins with blanks, which are kept out of the layout.</summary>
    static Node Readout(int blanks, float size, TextDirection direction = TextDirection.LeftToRight)
    {
        var overhang = -blanks * size * BlankWidth;
        return Kit.Figure("", size).Styled(style => style with { Direction = direction })
            .Margin(direction == TextDirection.LeftToRight ? new(Left: overhang) : new(Right: overhang));
    }

    static Node Chip(Node picture) => ChipFace(picture).On(Theme.Raised, Theme.Hairline);

    static Node ChipFace(Node picture) =>
        Kit.Row(picture, Kit.Figure()).Gap(8).LeftToRight().AtLeast(ChipWidth, ChipHeight).Padded(Edges.Of(Theme.Gap, 0));

    static Sprite? ClassIcon(string band) => Content.Load<Sprite>("classes/" + band);
}
