/*
 * Builds a developer scene whose tabs show the interface kit at work, in front of a garage
 * backdrop, a road or a bench. Build makes those nodes first, because the road and bench pages
 * take theirs as arguments, then ties what stands behind to the page that is active, and lastly
 * hands the pages to the tabs. Board, Demo and Well are the shared frames for page content.
 */
namespace Dandeh.Game.Scenes.Gallery;

/// <summary>For developers: the Kit and the widgets at work, a page for each family.</summary>
public static partial class GalleryScene
{
    const float PictureHeight = 72;

    static readonly (string Model, string Name)[] Cars =
    [
        ("saloon", "سدان"), ("hatch", "هاچ‌بک"), ("pickup", "وانت"), ("classic", "کلاسیک"),
        ("offroad", "آفرود"), ("rotary", "روتاری"), ("muscle", "عضلانی"), ("sport", "اسپرت"),
    ];

    public static Scene Scene { get; } = GameScreen.Define(SceneNames.Gallery, "گالری", back: SceneNames.Developer, Build);

    static void Build(GameScreen screen)
    {
        var (hall, road) = (Kit.Backdrop("garage"), new Node("Road").Hidden());
        var (roadPage, bench) = (RoadPage(road), new Node("Bench").Hidden());
        var benchPage = BenchPage(bench);
        // Hall and road are both children of World, so moving targetChild swaps them; the bench
        // stands outside it and follows its page through activateMatcher.
        var world = new childrenDisable { targetChild = hall };
        screen.Root.Add(new Node("World").With(world).Add(hall, road), bench);
        screen.Root.With(new activateMatcher { master = benchPage, target = bench });
        roadPage.With(new onenableInvoke
        {
            onEnableEvent = { () => world.targetChild = road },
            onDisableEvent = { () => world.targetChild = hall },
        });
        // The scrim lies one layer under the pages and goes away on the road and bench pages,
        // which would otherwise be dimmed.
        screen.Root.Add(Kit.Canvas(Layer.Screen - 1, Kit.Layers().On(Theme.Scrim, radius: 0)
            .ShownWhen(() => !roadPage.Active && !benchPage.Active)));
        screen.Show(Kit.Tabs(
            ("کنترل‌ها", ControlsPage()),
            ("فهرست‌ها", ListsPage()),
            ("متن و زمان", TextsPage(screen.Profile)),
            ("حرکت", MotionPage()),
            ("جاده", roadPage),
            ("میز آزمایش", benchPage),
            ("صدا", SoundPage(screen))));
    }

    /// <summary>Three columns of panels.</summary>
    static Node Board(params Node[][] columns) => Kit.EvenRow(columns.Select(panels => Kit.Column(panels.Select(panel => panel.Grow()))));

    /// <summary>A panel that names the types it shows.</summary>
    static Node Demo(string title, string types, params IEnumerable<Node?> children) =>
        Kit.Panel([Kit.Row(Kit.Figure(title, Theme.HeadingSize), Kit.Spacer(), Kit.Caption(types).MaxLines(1)), .. children]).Named(title);

    /// <summary>A sunken stage for something that moves.</summary>
    static Node Well(params IEnumerable<Node?> children) =>
        Kit.Layers(children).On(Theme.Sunken).Clipped().Grow().AtLeast(height: Theme.ControlHeight);

    /// <summary>
    /// The model names both folder and picture: "saloon" gives "Cars/saloon/saloon".
    /// </summary>
    static string CarPicture(string model) => $"Cars/{model}/{model}";
}
