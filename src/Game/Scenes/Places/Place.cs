using Dandeh.Game.Garage;
using Dandeh.Game.Garage.Services;

namespace Dandeh.Game.Scenes.Places;

/// <summary>A place that the player drives into: its backdrop, the car on its springs at the left, and a panel at the right.</summary>
public sealed class Place
{
    /// <summary>Where the car stands in a place's backdrop, and the points to its metre.</summary>
    public const float BayX = 470, BayY = 560, Zoom = 150;

    public const float PanelWidth = 376;

    /// <summary>Metres.</summary>
    const float FloorSize = 40;

    /// <summary>Points: wide enough that the kit in view and one on each side show whole, with nothing cut at the edges.</summary>
    const float KitsWidth = 880;

    readonly AudioSource speaker = new();

    public Place(GameScreen screen, string backdrop, string sound = "places/workshop", float bayX = BayX, float zoom = Zoom)
    {
        Screen = screen;
        screen.Root.Add(
            Kit.Backdrop(backdrop, bayX, BayY, zoom, keepsWidth: true),
            new Node("Floor").With(GroundProfile.Flat(FloorSize, FloorSize)),
            Bay.With(speaker),
            Reflection(Bay),
            Sounds.Background(sound, volume: 0.5f));
        Car = screen.AddCar(Bay, garage: true);
    }

    public GameScreen Screen { get; }
    public carValues Car { get; }
    public PlayerData Profile => Screen.Profile;
    public Node Bay { get; } = new("Bay");

    public static Node Reflection(Node subject, float strength = 0.2f) => new Node("Reflection") { LocalEuler = new(0, -90, 0) }
        .With(new ReflectionProbe { Subject = subject, Order = -1, Strength = strength }, new disableLightsGraphic());

    /// <summary>A group inside the panel, under an icon and its name.</summary>
    public static Node Section(string icon, string title, params IEnumerable<Node?> children) =>
        Kit.Inset(Kit.Column([Kit.Row(Kit.Icon(icon).Tinted(Theme.Accent), Kit.Text(title).Bold().Grow()), .. children])
            .Gap(8)).Named(title);

    /// <summary>Starts components once the car has loaded, and afresh after each further load.</summary>
    public void Runs(params Component[] components)
    {
        Array.ForEach(components, component => component.Enabled = false);
        Screen.Root.Add(new Node("Services").With(components));
        Car.onStopTransfering.Add(() => Restart(components));
    }

    public static void Restart(params IEnumerable<Component> components)
    {
        foreach (var component in components)
        {
            component.Enabled = false;
            component.Enabled = true;
        }
    }

    /// <summary>Makes the way back ask first while there are changes, which end with the scene.</summary>
    public void AskBeforeLeaving(Func<bool> hasChanges)
    {
        var leave = Screen.OnBack;
        Screen.Root.Add(Kit.Confirm(out var leaving, out var question, leave));
        question.Text = "تغییرها ثبت نشده‌اند و از بین می‌روند. می‌روید؟";
        Screen.OnBack = () => (hasChanges() ? leaving.Open : leave)();
    }

    /// <summary>Adds the list of the player's kits, and returns the button that opens it.</summary>
    public Node KitsButton()
    {
        var cards = Kit.Column(Kit.Swipe(out var list), Kit.PageNumber(list));
        var none = Kit.Placeholder("box", "کیتی ندارید. کیت‌ها از جعبه‌های جایزه به دست می‌آیند.");
        Screen.Root.Add(Kit.Dialog("کیت‌های من", out var motion, KitsWidth, cards, none)
            .With(new repairkit { pd = Profile, sss = list, havebox = cards, haventBox = none }));
        return Kit.Button("کیت‌های من", motion.Open, "box").Add(Kit.Badge(() => Profile.repairpacks.Count));
    }

    public static Node Panel(params IEnumerable<Node?> children) => Kit.Panel(children).Sized(PanelWidth).Anchored(Anchor.TopRight);

    public void Play(string clip) => speaker.PlayOneShot(Content.Load<AudioClip>(clip));
}
