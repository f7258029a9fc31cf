using Dandeh.Game.DevTools.Logs;
using Dandeh.Game.Scenes.Gallery;

namespace Dandeh.Game.Scenes.Developer;

/// <summary>The developers' workbench: a page for each family of tools, around a lit floor on which they show their work.</summary>
public static partial class DeveloperScene
{
    /// <summary>Where the floor's middle lies in the backdrop, left of the panels.</summary>
    const float FloorX = 420, FloorY = 540, PointsPerMetre = 165;

    const string NothingYet = "هنوز کاری انجام نشده است.";

    public static Scene Scene { get; } = GameScreen.Define(SceneNames.Developer, "ابزار توسعه", back: SceneNames.Garage, Build);

    /// <summary>Adds the developers' scenes and overlays to the game. Without this call none of them exists.</summary>
    public static void Install()
    {
        Stage.Register(Scene, GalleryScene.Scene);
        var logger = new GameLogger();
        Stage.Keep(new Node("Logger").With(logger));
        Stage.Keep(Instruments.Build(logger));
        Stage.Keep(ConsoleWindow.Build());
    }

    static void Build(GameScreen screen)
    {
        var outOfSight = new Node("Player's car").At(0, 0, 100);
        screen.Root.Add(Kit.Backdrop("studio", FloorX, FloorY, PointsPerMetre, keepsWidth: true), outOfSight);
        var car = screen.AddCar(outOfSight);
        screen.Show(
            Kit.Tabs(
                ("تصویرها", SpritesPage(screen)),
                ("پیش‌تنظیم‌ها", PresetsPage(car)),
                ("فایل‌ها", FilesPage(screen)),
                ("کاوشگرها", ProbesPage(screen))),
            ExportPanel.Build(out var exports));
        screen.Bar.Tools.Add(
            TopBar.Button("save", "خروجی کاتالوگ", exports.Open),
            TopBar.Button("list", "گالری", () => screen.Go(SceneNames.Gallery)));
    }

    /// <summary>Panels at the right, and a place on the floor that faces the camera and is lit only while they show.</summary>
    static Node BesideFloor(GameScreen screen, Node floor, params IEnumerable<Node> panels)
    {
        var page = Kit.Layers(Kit.Scroll(Kit.Column(panels)).Sized(Theme.MediumPanel).Anchored(Anchor.TopRight));
        floor.LocalEuler = new(0, -90, 0);
        screen.Root.Add(floor.Hidden()).With(new activateMatcher { master = page, target = floor });
        return page;
    }

    static Node Tool(string title, params IEnumerable<Node?> children) => Kit.Panel(title, children).Gap(Theme.SmallGap);

    static Node Outcome(out Label label) => Kit.Caption(NothingYet).Out(out label);

    /// <summary>A button whose work answers in words, or whose failure does.</summary>
    static Node Job(string caption, Label outcome, Func<string> work, string? icon = null) => Kit.Button(caption, () =>
    {
        try
        {
            Tell(outcome, work());
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            Tell(outcome, failure.Message, failed: true);
        }
    }, icon);

    static void Tell(Label outcome, string text, bool failed = false) =>
        (outcome.Text, outcome.Color) = (text, failed ? Theme.Bad : Theme.Good);

    /// <summary>A named text field that starts with a value.</summary>
    static Node Entry(string name, string value, out InputField field)
    {
        var input = Kit.Field(name, out field);
        field.SetSilently(value);
        return Kit.Column(Kit.Caption(name), input).Gap(0);
    }

    static string InDataFolder(params string[] names) => Path.Combine([App.DataFolder, .. names]);

    static string Shown(string path) => Path.GetRelativePath(App.DataFolder, path);

    static string Sample(string name) => Path.Combine(ContentFolders.Sources, "samples", name);
}
