using Dandeh.Game.Garage;
using Dandeh.Game.Races;
using Dandeh.Game.Scenes.CityMap;

namespace Dandeh.Game.Scenes;

/// <summary>What stands in for a money or coin shop: nothing is sold for real money, so it says how both are earned.</summary>
public static class EarningPanel
{
    static readonly Way[] MoneyWays =
    [
        new("flag", "در پیست درگ و کورس‌های اتوبان برنده شوید.", SceneNames.DragStrip, SceneNames.Highway),
        new("box", "از باربری بار بگیرید و سر وقت برسانید.", SceneNames.JobBoard),
        new("calendar", "هر روز جایزهٔ روزانه را بگیرید."),
        new("tag", "قطعات اضافه را در گاراژ یا بازار بفروشید."),
    ];

    static readonly Way[] CoinWays =
    [
        new("star", "سطح خود را بالا ببرید.", SceneNames.DragStrip, SceneNames.Highway),
        new("gift", "جایزهٔ ویژهٔ مسابقه و باربری گاهی سکه است.", SceneNames.DragStrip, SceneNames.Highway, SceneNames.JobBoard),
        new("calendar", "با هشت برد در روز، جایزهٔ دوم روزانه را بگیرید.", SceneNames.DragStrip, SceneNames.Highway),
    ];

    /// <summary>The button that a question shows in place of its yes when the player can't pay.</summary>
    public static Node EarningButton(this GameScreen screen) => Kit.Button("از کجا بیاورم؟", screen.ExplainEarning, "banknote");

    /// <summary>Opens the panel over whatever dialog is open.</summary>
    public static void ExplainEarning(this GameScreen screen)
    {
        var motion = new PanelMotion();
        var verdicts = Verdicts(screen);
        var sheet = Kit.Sheet("پول و سکه از کجا می‌آید؟", motion.Close,
            Kit.EvenRow(Ways("kit/money", "پول", MoneyWays, verdicts), Ways("kit/coin", "سکه", CoinWays, verdicts)),
            Closures(verdicts),
            Kit.Muted("در دنده هیچ چیز با پول واقعی فروخته نمی‌شود.").Centred(),
            Kit.MainButton("فهمیدم", motion.Close).Shortcut(Key.Enter));
        var panel = Kit.Overlay(motion, Layer.Dialog + 1, sheet.Sized(Theme.WidePanel).Anchored(Anchor.Centre));
        motion.Closed.Add(panel.Destroy);
        screen.Root.Add(panel);
        motion.Open();
    }

    /// <summary>
    /// Which of the places that pay let the scene's car in, by the rules of the map, in the order that the ways name them.
    /// A scene without the player's car can't tell, and names every way.
    /// </summary>
    static Dictionary<string, Admission> Verdicts(GameScreen screen)
    {
        var car = screen.Root.GetInChildren<carValues>();
        return MoneyWays.Concat(CoinWays).SelectMany(way => way.Places).Distinct().ToDictionary(scene => scene, scene =>
            car is null ? Admission.Open
            : !car.haveCarOnSpot ? Admission.NoCar
            : CityMapScene.Admits(Destination.All.Single(place => place.Scene == scene), car, screen.Profile));
    }

    /// <summary>A way whose places all refuse the car is left out.</summary>
    static Node Ways(string picture, string title, Way[] ways, Dictionary<string, Admission> verdicts)
    {
        var open = ways.Where(way => way.Places.Length == 0 || way.Places.Any(place => verdicts[place] == Admission.Open)).ToList();
        return Kit.Inset(Kit.Column(
        [
            Kit.Row(Kit.Picture(picture).Sized(Theme.LargeIcon, Theme.LargeIcon), Kit.Heading(title)),
            .. open.Select(way => Kit.Row(Kit.Icon(way.Icon).Tinted(Theme.Accent), Kit.Text(way.Text).Grow())),
            open.Count == 0 ? Kit.Muted("فعلاً راهی باز نیست.") : null,
        ]));
    }

    /// <summary>What closes the places that the left-out ways need.</summary>
    static Node? Closures(Dictionary<string, Admission> verdicts)
    {
        var closed = verdicts.Where(verdict => verdict.Value != Admission.Open)
            .GroupBy(verdict => verdict.Value, verdict => Destination.All.Single(place => place.Scene == verdict.Key).Title).ToList();
        return closed.Count == 0 ? null : Kit.Column(closed.Select(group =>
            Kit.Row(Kit.Icon("lock").Tinted(Theme.Bad), Kit.Text(Closed(group.Key, [.. group])).Tinted(Theme.Bad).Grow())));
    }

    static string Closed(Admission verdict, List<string> places)
    {
        var names = places.Count == 1 ? places[0] : string.Join("، ", places[..^1]) + " و " + places[^1];
        var until = verdict switch
        {
            Admission.Impounded => "تا ماشین ترخیص نشود",
            Admission.Wrecked or Admission.TooDamaged => "تا ماشین تعمیر نشود",
            Admission.NoPlate => "تا ماشین پلاک نگیرد",
            Admission.NoCar => "بدون ماشین",
            Admission.EngineTooLarge => "با این موتور",
            _ => "فعلاً",
        };
        return $"{until}، {names} {(places.Count == 1 ? "بسته است" : "بسته‌اند")}.";
    }

    /// <param name="Places">The scenes where this way earns; none when it needs no car.</param>
    sealed record Way(string Icon, string Text, params string[] Places);
}
