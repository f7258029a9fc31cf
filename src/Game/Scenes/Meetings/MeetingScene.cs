/*
 * Sets up the meeting and ties its parts together: the car park, the room's network, a driving rig
 * that stands still, and the panels. The constructor builds these first and joins the room once
 * the profile has loaded, with the curtain waiting for a local player. The network makes its
 * players with PlayerObject; for the local one, MakeOwn adds the parts for chat, zones and the
 * spot's controls. IsInCar, read from the local player's fields, decides the camera, the top bar
 * and what going back does. The visit ends in GoBack or, when the network reports an end, in
 * Leave.
 */
using Dandeh.Contracts.Meeting;
using Dandeh.Game.Driving;
using Dandeh.Game.Garage;
using Dandeh.Game.Meeting;
using Dandeh.Game.Scenes.Avatars;
using Dandeh.Game.Scenes.Cars;
using Dandeh.Game.Scenes.Driving;

namespace Dandeh.Game.Scenes.Meetings;

/// <summary>The night meeting: a car park over the city, where everybody who is in the room parks, walks and talks.</summary>
public sealed partial class MeetingScene
{
    const float NameHeight = 1.95f, CardHeight = 2.55f;

    /// <summary>Metres from a car's middle to the far end of its headlights' pool.</summary>
    const float CarReach = 9;
    const float WalkingSpeed = 1.9f, SprintingSpeed = 5.335f;

    /// <summary>The camera from what it follows, on foot and in the car, and how far it looks down.</summary>
    static readonly Vector3 FarView = new(23.5f, 6.8f, 0), CloseView = new(15.5f, 4.5f, 0);
    const float ViewPitch = 13;

    /// <summary>Where cars wait until they have a spot.</summary>
    static readonly Vector3 OutOfSight = new(0, 0, -200);

    readonly GameScreen screen;
    readonly CustomNetworkManager network;
    readonly DrivingRig rig;
    readonly CarPark park = new();
    readonly StringListManager feed = new();
    readonly SpotControls controls = new();
    readonly FeedControls feedControls = new();
    readonly dg_simpleCamFollow focus = new() { laziness = 5, lookAtTarget = false };
    readonly Node labels = Kit.Canvas(Layer.Scenery).Clipped();
    readonly LabelStack names = new();

    /// <summary>
    /// The screen is assigned first because OwnCar and ParkTheRig use it, and the rig has to exist
    /// before it can be parked. The panels come before the client starts, since MakeOwn passes on
    /// the controls they fill.
    /// </summary>
    MeetingScene(GameScreen screen)
    {
        this.screen = screen;
        network = new() { playerPrefab = PlayerObject, Feed = feed };
        screen.Root.Add(park.Node.With(network, new ColliderManageMentMeeting()), Sounds.Background("places/city", 0.4f));
        rig = new(screen, OwnCar());
        ParkTheRig();
        screen.Root.Add(labels);
        screen.Show(SpotButtons(), KeyHelp(), FeedPanel(), SurePanel());

        // The task is not awaited: success shows as a LocalPlayer, which the curtain waits for,
        // and the end of the connection arrives through Ended.
        screen.Profile.onFirstLoad.Add(() => network.StartClient().Forget());
        screen.Curtain.WaitsFor.Add(() => network.LocalPlayer is not null);
        network.Ended.Add(Leave);
        screen.OnBack = GoBack;
    }

    public static Scene Scene { get; } =
        GameScreen.Define(SceneNames.Meeting, "دورهمی", SceneNames.CityMap, screen => _ = new MeetingScene(screen));

    /// <summary>
    /// The pattern also fails on null, so before the local player exists this is false and the
    /// scene behaves as on foot.
    /// </summary>
    bool IsInCar => network.LocalPlayer is { Fields.isInCar: true };

    /// <summary>
    /// In the car, going back only fires the click of the get-out button, so that both ways run the
    /// same handlers. The map is reached from here only on foot.
    /// </summary>
    void GoBack()
    {
        if (IsInCar)
            controls.GetOut.Clicked.Fire();
        else
            screen.Go(SceneNames.CityMap);
    }

    void Leave(RoomEnd why)
    {
        Toast.Bad(why switch
        {
            RoomEnd.Full => "همهٔ جای پارک‌های دورهمی پر است. کمی بعد سر بزنید.",
            RoomEnd.Lost => "ارتباط با دورهمی قطع شد.",
            RoomEnd.JoinedElsewhere => "با همین حساب از جای دیگری وارد دورهمی شدید.",
            RoomEnd.NotSignedIn => "برای رفتن به دورهمی دوباره وارد حساب خود شوید.",
            _ => "دورهمی در دسترس نیست. کمی بعد سر بزنید.",
        });
        screen.Go(SceneNames.CityMap);
    }

    carValues OwnCar()
    {
        var car = CarTemplate.Player();
        (car.pd, car.Node.LocalPosition) = (screen.Profile, OutOfSight);
        car.onTransferFailed.Add(_ => Toast.Bad("ارتباط با سرور برای خودروی شما برقرار نشد."));
        screen.Root.Add(car.Node);
        return car;
    }

    /// <summary>
    /// MOVETEST gets this method itself as carPrefabRival, so each call has to give a new car,
    /// which waits out of sight.
    /// </summary>
    carvaluesRival OtherCar()
    {
        var car = CarTemplate.Rival().OnRoad(easy: false);
        car.AddEffects(screen.Settings);
        (car.Node.LocalPosition, car.sg.Reach) = (OutOfSight, CarReach);
        screen.Root.Add(car.Node);
        return car;
    }

    /// <summary>The driving rig without what would move the car, and with a camera that can also follow the avatar.</summary>
    void ParkTheRig()
    {
        var dash = rig.Dash;
        rig.SetEasy(false, remember: false);
        (rig.EasyLockedBecause, screen.Music) = ("در پارکینگ خودرو رانده نمی‌شود.", default);
        // These are switched off one by one besides the dashboard itself, so that they stay away
        // when the whole dashboard is shown again for a player in the car.
        Node[] unused = [dash.Shifter, dash.ClutchPedal, dash.Advice, dash.OptionsButton, dash.ExitButton, dash.Switches.Children[^1]];
        foreach (var node in unused.Append(dash.Node))
            node.Active = false;
        dash.Tools.Add(Kit.MainButton("پیاده شدن", icon: "exit").Shortcut(Key.Escape, rank: -1).Out(out controls.GetOut));

        // The camera follows this node rather than a car. It starts on the park, so that there is
        // a target before a player exists; OwnPlayer is given focus too.
        screen.Root.Add(new Node("Camera focus").With(focus));
        (rig.Follow.target, rig.Follow.axisX, focus.target) = (focus.Node, 0, park.Node);
        (rig.Camera.DetailBias, rig.Camera.Sky) = (0, Content.Load<Sprite>("backdrops/meeting"));
        rig.Camera.Node.With(new Lighting());
        rig.Frame(FarView, ViewPitch);
        screen.Root.EveryFrame(() =>
        {
            (screen.Bar.Node.Active, rig.Driver.Enabled) = (!IsInCar, IsInCar);
            // The park is turned by -90 degrees, so its depth z runs along the world's -x. Taking
            // the spot's z off x moves the camera in by as much as the spot lies deep: a z of 3
            // would give 15.5 - 3 = 12.5. LocalPlayer cannot be null in this branch, as IsInCar
            // has just held.
            rig.Lean.defaultValue = IsInCar ? CloseView - Vector3.UnitX * MOVETEST.SpotOf(network.LocalPlayer!.Fields.pose).Z : FarView;
        });
    }

    Node PlayerObject(NetworkTransformReliable ntf)
    {
        var (player, body) = (new Node("Player"), new CharacterController());
        var avatar = AvatarFigure.Walker(out var customizer, out var animator);
        var walker = new ThirdPersonController { Body = body, Animator = animator, MoveSpeed = WalkingSpeed, SprintSpeed = SprintingSpeed };
        var row = avatar.Attach(new SortingGroup());
        labels.Add(Over(player, NameHeight, NamePlate(out var name), names));
        var meeting = new MOVETEST
        {
            ntf = ntf, tmp = name, tpc = walker, cc = customizer, characView = avatar, carPrefabRival = OtherCar, CardPrefab = Card,
            CarLoadingPrefab = CarPark.CoveredCar, DetectionCollider = CarPark.SpotZone,
        };
        // The order is set anew each frame because the avatar walks between the rows: at a z of -1
        // it gets 2, in front of the cars, and from RowDepth on it gets -1, behind them.
        player.With(ntf, body, meeting, walker).Add(avatar).EveryFrame(() => row.Order = CarPark.OrderAt(player.LocalPosition.Z));
        if (ntf.isLocalPlayer)
            meeting.Own = MakeOwn(player, ntf, walker);
        return player;
    }

    OwnPlayer MakeOwn(Node player, NetworkTransformReliable ntf, ThirdPersonController walker)
    {
        var access = new PlayerListAccess { ntf = ntf, List = feed, pd = screen.Profile, fmm = new(), ui = feedControls };
        // The mask has every bit set but the one for Zones, so this capsule meets nothing but what
        // lies on that layer, such as the spot zones and the barriers' stop areas.
        player.With(access, new RigidBody { Kinematic = true, Interpolate = false },
            new CapsuleCollider { Centre = Vector3.UnitY, Radius = 0.3f, IgnoredLayers = ~(1 << MeetingLayers.Zones) });
        // The barriers were made with the park, before there was a walker. They get the local one
        // here, with the same speeds PlayerObject gave it.
        foreach (var stop in park.Stops)
            (stop.tpc, stop.defaultSpeed, stop.sprintSpeed) = (walker, WalkingSpeed, SprintingSpeed);
        return new(controls, access, screen.Profile, focus, rig.Car, rig.Dash.Node, player.Attach(new AudioSource()));
    }
}
