using Dandeh.Game.Driving;
using Dandeh.Game.Garage;
using Dandeh.Game.Vehicle;
using static Dandeh.Game.Scenes.Driving.DashKit;

namespace Dandeh.Game.Scenes.Driving;

/// <summary>
/// The driving interface: a console along the bottom, and a few buttons in the top corners. A scene may hide any of the named nodes,
/// which also takes their keys away.
/// </summary>
public sealed partial class Dashboard
{
    /// <summary>Points of the screen's bottom that the console covers.</summary>
    public const float Height = 176;

    const float WingWidth = 412, SidePadding = 16;

    public Node StartButton = null!, ThrottlePedal = null!, ClutchPedal = null!, BrakePedal = null!, Handbrake = null!;
    public Node Shifter = null!, Dials = null!, Switches = null!, OptionsButton = null!, ExitButton = null!;

    /// <summary>The cards of the wheels and of the engine.</summary>
    public Node Details = null!;

    /// <summary>The line over the console that says what to do next.</summary>
    public Node Advice = null!;

    readonly DrivingRig rig;
    readonly carValues car;
    readonly Node sounds = new("Dashboard sounds");

    internal Dashboard(DrivingRig rig, ezModeActive easyClutch)
    {
        (this.rig, car) = (rig, rig.Car);
        Manager = new() { _vc = car.vc };
        Node = Kit.Canvas(Layer.Screen - 1).Named("Dashboard").With(new DashboardConsole());
        Node.Add(Console(), SuspensionPanels(), AdviceLine(), FailureBanner(), Corners(), sounds);
        Driver = new()
        {
            vc = car.vc, EasyClutch = easyClutch, ThrottlePedal = throttle, BrakePedal = brake, ClutchPedal = clutch,
            Handbrake = handbrake, Nos = nos, Horn = horn, Shifter = shiftUp,
        };
    }

    /// <summary>Its whole canvas.</summary>
    public Node Node { get; }

    public dashManager2 Manager { get; }

    public DriverControls Driver { get; }

    /// <summary>A row at the top left for a scene's own buttons.</summary>
    public Node Tools { get; } = Across();

    Node Console()
    {
        var left = Wing(Aids(), Across(Lanes(), ShifterGroup()));
        var right = Wing(MainSwitches(), Pedals().Justified(Justify.End));
        var ground = Kit.Picture("dash/console", ImageFit.Stretch).Floating(Anchor.Fill).As(out consoleGround);
        var cluster = Cluster();
        var row = Across(left, Kit.Layers(cluster).Sized(ClusterWidth), right).Justified(Justify.Centre).Gap(Theme.Gap);
        return Kit.Layers(ground, row, DetailCards()).Named("Console").Sized(height: Height).Anchored(Anchor.BottomEdge).Blocking();
    }

    static Node Wing(Node switches, Node lower) =>
        Kit.Column(Kit.Layers(switches).Sized(height: Theme.ControlHeight), lower.Items(Align.Stretch).Sized(height: LowerHeight))
            .Gap(Theme.SmallGap).Sized(WingWidth);

    Node Corners()
    {
        var options = OptionsDialog(out var motion);
        Tools.Add(Kit.IconButton("sliders", "تنظیمات رانندگی", motion.Open).As(out OptionsButton));
        ExitButton = Kit.IconButton("exit", "خروج", () => rig.Screen.OnBack()).Shortcut(Key.Escape, rank: -1);
        return Kit.Layers(Tools.Anchored(Anchor.TopLeft), ExitButton.Anchored(Anchor.TopRight), options).Padded(SidePadding);
    }

    Node Sound(string clip, float volume, out AudioSource source)
    {
        var node = Loop(clip, volume, out source);
        sounds.Add(node);
        return node;
    }
}
