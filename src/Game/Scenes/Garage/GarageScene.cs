/*
 * Puts the garage together: backdrop, bay, spots, condition panel, workbench, footer and the model
 * cars on the ledge. GarageSpots comes first, because the car it creates is passed to the monitor,
 * the workbench and the footer. The home page and the workbench take turns on the screen, governed
 * by workbench.IsOpen. The footer leads to fitting, driving, rewards and the city map, and its
 * tiles are switched by the state of the car.
 */
using Dandeh.Game.Garage;
using Dandeh.Game.Races;
using Dandeh.Game.Scenes.Items;
using Dandeh.Game.Scenes.Rewards;

namespace Dandeh.Game.Scenes.Garage;

/// <summary>Home: the player's car on the garage floor.</summary>
public static partial class GarageScene
{
    /// <summary>Where the middle of the parking bay lies in the backdrop.</summary>
    const float BayX = 740, BayY = 540;

    const float BannerSize = 72;

    /// <summary>Metres between the model cars on the ledge, and their size beside real ones.</summary>
    const float ModelSpacing = 0.58f, ModelScale = 0.09f;

    static readonly Vector3 Ledge = new(0, 1.79f, -0.87f);

    public static Scene Scene { get; } = GameScreen.Define(SceneNames.Garage, "گاراژ", back: SceneNames.Login, Build);

    static void Build(GameScreen screen)
    {
        // This one node is shared: the spots put the car in it, and photo mode reflects it.
        var bay = new Node("Bay");
        screen.Root.Add(
            Kit.Backdrop("garage", BayX, BayY, keepsWidth: true),
            bay,
            new Node("Billboard").With(Promotion.Download(DownloadImage.BillboardFile)));
        var spots = new GarageSpots(screen, bay);
        // The side margins keep the banner row clear of the condition panel at the left and the
        // rail of spots at the right.
        var home = Kit.Layers(
            GarageMonitor.Build(screen, spots.Car),
            Kit.Row(Promotion.Banner("btonAd", BannerSize, BannerSize, out _), Notice().Grow()).Items(Align.Top).Anchored(Anchor.TopEdge)
                .Margin(new(Theme.NarrowPanel + Theme.Gap, -Theme.Gap, GarageSpots.RailWidth + Theme.Gap)));
        var workbench = new GarageWorkbench(screen, spots.Car);
        // The footer joins later than the rest of home because it needs the workbench's tiles.
        home.Add(Footer(screen, spots.Car, workbench)).ShownWhen(() => !workbench.IsOpen);
        // The rail has a canvas of its own outside home, so it needs its own condition; the bar's
        // state is part of it for photo mode.
        spots.Rail.ShownWhen(() => screen.Bar.Node.Active && !workbench.IsOpen);
        screen.Root.Add(ModelCars(screen.Profile));
        screen.Show(home, workbench.Panels, Kit.Confirm(out var leaving, out var question, () => screen.Go(SceneNames.Login)));
        question.Text = "به صفحهٔ ورود برمی‌گردید؟";
        // Back asks first; the move to the login page happens when the question is confirmed.
        screen.OnBack = leaving.Open;
        AddPhotoMode(screen, bay);
        screen.AddHelp(HelpTopic.Garage);
        screen.CheckLevel();
        if (App.IsDeveloper)
            screen.Bar.Tools.Add(TopBar.Button("sliders", "ابزار توسعه", () => screen.Go(SceneNames.Developer)));
    }

    static Node Notice() => Kit.Row(Kit.Icon("info", Theme.SmallIcon).Tinted(Theme.Accent), Promotion.DailyMessage().MaxLines(2))
        .On(Theme.Panel, Theme.Hairline).Padded(Edges.Of(Theme.PanelPadding, Theme.SmallGap));

    /// <summary>The police keep an impounded car, and a wrecked one can be worked on but not driven.</summary>
    static Node Footer(GameScreen screen, carValues car, GarageWorkbench workbench)
    {
        // Three conditions act on three nested rows, so none overwrites another: no car on the
        // spot disables the outer row, an impounded car disables work, and carIsFed disables
        // driving alone, which leaves the fitting tiles usable.
        var fitting = Kit.Row(workbench.Tiles);
        var driving = Kit.Row(
            Kit.Tile("gauge", "داینو", () => screen.Go(SceneNames.Dyno)),
            Kit.Tile("road", "جادهٔ تست", () => screen.Go(SceneNames.TestRoad)));
        var work = Kit.Row(fitting, driving);
        return Kit.Row(
                Kit.Row(work).EnabledWhen(() => car.haveCarOnSpot),
                Kit.Spacer(),
                Kit.Column(
                    Kit.EvenRow(DailyRewardPanel.Button(screen), RewardStore.Button(screen, car)),
                    Kit.MainButton("نقشهٔ شهر", () => screen.Go(SceneNames.CityMap), "map")).Sized(Theme.NarrowPanel))
            .Items(Align.Bottom).Anchored(Anchor.BottomEdge)
            .With(new carStateLock
            {
                cv = car,
                carIsImpounded = { () => work.Box.Interactable = false }, carIsNotImpounded = { () => work.Box.Interactable = true },
                carIsFed = { () => driving.Box.Interactable = false }, carIsntFed = { () => driving.Box.Interactable = true },
            });
    }

    /// <summary>A few scale models on the ledge over the shutter, different ones at each visit.</summary>
    static Node ModelCars(PlayerData profile)
    {
        // Positions repeat after four models, so models 0 and 4 share x = 0, and 1 and 5 share
        // 0.58. The height is half the scaled picture: a picture 10 high is raised by 0.45, to
        // stand on the ledge instead of sinking into it.
        var models = Catalogue.Shipped.Models.Select((model, i) =>
        {
            var picture = Content.Load<Sprite>(ItemCards.PreviewOf(model))!;
            return new Node(model.Name) { LocalScale = new(ModelScale) }.At(i % 4 * ModelSpacing, picture.Bounds.Height * ModelScale / 2)
                .With(new SpriteRenderer { Sprite = picture, Order = -2, Color = Color.Grey(0.7f) }).Hidden();
        });
        // Each set holds models with different remainders by four, so no two overlap: 4, 6 and 7
        // take places 0, 2 and 3. Keep to that when changing a set. The indexes reach 7, so at
        // least eight models are needed, and the empty set leaves the ledge bare.
        var ledge = new GarageCarStaticController { cars = [.. models], _randomCars = [[0, 1, 3], [4, 6, 7], [0, 5, 2], [1, 6, 3], []] };
        profile.onFirstLoad.Add(ledge.ShowCarRandom);
        // Adds the nodes from ledge.cars, not from models, because enumerating that query again
        // would create a second set of nodes.
        return new Node("Model cars") { LocalPosition = Ledge, LocalEuler = new(0, -90, 0) }.With(ledge).Add(ledge.cars);
    }
}
