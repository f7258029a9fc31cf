/*
 * Puts the highway together and carries its events between the parts. The constructor builds
 * everything in order of need, then parks the car and hides the dashboard and display, and Start
 * sets it all going. During the drive the director decides what happens, and WireEvents passes its
 * signals to sound, saving and DriveEnded. The world is shifted back from time to time, so an
 * object placed on the road by hand must also be listed in World.OtherObjs. Leave chooses between
 * going at once and asking first.
 */
using Dandeh.Game.Livery;
using Dandeh.Game.Roam;
using Dandeh.Game.Scenes.Driving;

namespace Dandeh.Game.Scenes.Highway;

/// <summary>The whole highway: road, car, traffic, director and display. The car is parked until <see cref="Start"/>.</summary>
public sealed partial class HighwayDrive
{
    /// <summary>Metres: between two shifts of the world, and that the road reaches either way, beyond a race's lead.</summary>
    const float ShiftEvery = HighwayRivals.MetresBetweenDraws, RoadReach = 300;

    /// <summary>The z at which the city ends, and cameras and bumps begin.</summary>
    const float CityLimit = 300;

    /// <summary>The layers of the view: picture, x, y and draw order.</summary>
    static readonly (string Art, float X, float Y, int Order)[] Panoramas =
        [("mountains", -700, -132, -60), ("town", 400, -28, -50), ("orchards", 640, -7.6f, -40)];

    readonly GameScreen screen;
    /// <summary>
    /// Read once, so the light stays the same for the whole drive even if the hour changes.
    /// </summary>
    readonly Daylight light = Daylight.Now();
    readonly Roadside roadside;
    readonly RoadMaker road;
    readonly forcerotation keeper;

    /// <summary>
    /// The order is one of need: the director takes the display's panels and the rig's car, the
    /// road and the world take the director, and the fitting methods use all of them.
    /// </summary>
    public HighwayDrive(GameScreen screen, IDelivery? job = null)
    {
        (this.screen, roadside, Rig) = (screen, new(light), screen.AddDriving());
        var users = new RoadUsers(light, screen.Settings);
        (keeper, Display) = (users.Equip(Rig.Car), new(screen));
        Director = NewDirector(users, job);
        // The first chunk starts one length behind the car, so there is road under and behind it
        // from the beginning.
        road = new() { roadPrefab = roadside.Open, player = Rig.Car.Node, fmm = Director, firstZOffset = -Roadside.ChunkLength };
        road.setcheck((int)RoadReach);
        World = NewWorld();
        screen.Root.Add(new Node("Director").With(Director.Rivals, Director, World, new RaceLulls { Director = Director }));
        Display.Follow(Director);
        FitCar();
        FitCamera();
        AddBillboards();
        WireEvents();
        // Last, so that a finished but unstarted highway stands parked with its display hidden.
        SetDriving(false);
    }

    public DrivingRig Rig { get; }

    public freeMapManager Director { get; }

    public moveTheaWorld World { get; }

    public HighwayDisplay Display { get; }

    /// <summary>The car has been wrecked or impounded.</summary>
    public Signal DriveEnded { get; } = new();

    /// <summary>
    /// Frees the car and fills the road with its first traffic before the introduction comes up.
    /// Back leads to Leave only from here on.
    /// </summary>
    public void Start()
    {
        SetDriving(true);
        Rig.Dash.Manager.onOffLights = light.IsNight;
        Director.checkJaob();
        Director.makeNpcs(HighwayTraffic.FirstFillTo + freeMapManager.FillShortOf);
        Display.Introduce();
        screen.OnBack = Leave;

        // The sign and the bar share CityLimit, so the bar comes to its end where the sign stands.
        var (sign, wayOut) = (roadside.CityLimit(CityLimit), Display.CityExit(Rig.Car.Node, CityLimit));
        // Reaching the limit starts the journey and then takes the bar's row away.
        wayOut.end.Add(Director.StartTheJurney);
        wayOut.end.Add(() => wayOut.Node.Active = false);
        screen.Root.Add(sign);
        // Without this the sign would keep its place while a shift moved the road beneath it.
        World.OtherObjs.Add(sign);
    }

    /// <summary>
    /// Parked, dashboard and display change together, so the readouts never show for a car that
    /// hasn't been started.
    /// </summary>
    void SetDriving(bool on) => (Rig.Driver.Parked, Rig.Dash.Node.Active, Display.Node.Active) = (!on, on, on);

    /// <summary>
    /// Gathers the settings of traffic, chase, bumps and cameras. The lanes are x positions: 751
    /// and 747 beside the near lane on the player's side, then 740, 736 and 732 for oncoming cars,
    /// which are turned by 180 degrees. PlayerCanDrive is asked anew each time, so it follows
    /// parking and a blocked throttle.
    /// </summary>
    freeMapManager NewDirector(RoadUsers users, IDelivery? job) => new()
    {
        cv = Rig.Car, FR = keeper, Rivals = new(), Panels = Display.Panels, Job = job, nightMode = light.IsNight,
        PlayerCanDrive = () => !Rig.Driver.Parked && Rig.Driver.Throttle.IsReachable,
        poseL = RoadUsers.NearLane, poseM = 751, poseR = 747, poseLOpo = 740, poseMOpo = 736, poseROpo = 732,
        samples = users.Traffic, carsY = 0.02f, carsRotationOpo = new(0, 180, 0),
        spawnCarCheckDistance = HighwayTraffic.MetresBetweenTries, addCarDistance = 105, minDistanceBetweenCars = HighwayTraffic.LeastGap, changeLaneInMeters = 6.5f,
        bumpSamples = roadside.Bumps, SpeedBumpInMeters = 2500, camSamples = roadside.SpeedCamera, cameraPoses = Roadside.CameraPlace,
        RivalPrefab = users.Rival, CopSamples = [users.Police], copstrigs = [.. Catalogue.Shipped.Police.Select(car => car.Record)],

        // The meter stands still at 108 km/h; at 150 the police are shaken off in a quarter of a minute.
        MaxChaseFactor = 1000, increaseChaseFactor = 0.05f, decreaseChaseFactor = 1.5f,
    };

    moveTheaWorld NewWorld()
    {
        // An array and not a lazy query, because the same makers are attached to nodes and given
        // to the world. The distances grow as a layer lies further off: the mountains at -700
        // reach 1600 ahead and 1500 behind, the orchards at 640 only 260 and 160.
        RoadMaker[] scenery = [.. Panoramas.Select(layer => new RoadMaker
        {
            roadPrefab = roadside.Panorama(layer.Art, layer.Order), player = Rig.Car.Node, offsetX = layer.X, offsetY = layer.Y,
            firstZOffset = layer.X - 800, aheadDistance = 900 - layer.X, behindDistance = 800 - layer.X,
        })];
        var stretches = Array.ConvertAll(roadside.Stretches, chunks => new roadMakerSpecialTesting { r = road, go = chunks });
        screen.Root.Add(new Node("Road") { Tag = IRoadChunks.Tag }.With(road).With(stretches));
        screen.Root.Add(scenery.Select(layer => new Node("Scenery").With(layer)));
        // The curtain stays down until road has been laid to z = 300, so the player doesn't see it
        // being built.
        screen.Curtain.WaitsFor.Add(() => road.lastSpawnZ >= RoadReach);
        return new()
        {
            moveWorldInmeter = ShiftEvery, carplayer = Rig.Car.nrb, frmm = Director, roadmakers = [road, .. scenery], Roads = stretches,
        };
    }

    void AddBillboards()
    {
        var (link, operators, own) = (new uirOpener(), roadside.Billboard(200, out var face), roadside.Billboard(30, out var ownFace));
        // The link is offered only while the operators' board stands and is within 60 metres of
        // the car, before or behind.
        var button = Display.BillboardLink(link, () => operators.Active && MathF.Abs(operators.Position.Z - Director.carZ) < 60);
        var (holder, download) = (new biilboardManager { m = ownFace, Width = Roadside.BillboardWidth },
            Promotion.Download(light.IsNight ? "billboardNight.png" : "billboardDay.png"));
        // The board of the game's own is shown once the holder reports its picture added, so a
        // failed download leaves no empty board.
        download.Downloaded.Add(holder.giveTexture);
        screen.Root.Add(operators, own.ShownWhen(() => holder.isAded), new Node("Promotions").With(link, holder, download,
            new highwayBillboardAdLoader { billboard = operators, m = face, b = button, linkbutton = link, Width = holder.Width }));

        // The first board is passed once. The other stays put, so that a shift brings it round again now and then.
        World.OtherObjs.Add(own);
        // After each shift the board stands only if it has a picture, and then in about three
        // cases out of ten.
        World.Moved.Add(_ => operators.Active = face.Sprite is not null && Rng.Value < 0.3f);
    }

    void WireEvents()
    {
        screen.Show(Sounds.PoliceRadio(out var radio).Margin(new(Bottom: Dashboard.Height)));
        Director.onStartChase.Add(radio.playdialog);
        // The siren is added when a chase starts, because the police car exists only then.
        // policeCar must be set before the signal fires.
        Director.onStartChase.Add(() => Director.policeCar!.Node.With(new AudioSource
        {
            Clip = Content.Load<AudioClip>("vehicle/siren"), Loop = true, PlayOnEnable = true, Spatial = true, MinDistance = 40,
        }));
        // Here the police car or its siren may be missing, and then nothing is stopped.
        Director.onCaughtChase.Add(() => Director.policeCar?.Node.Get<AudioSource>()?.Stop());
        Director.onCaughtChase.Add(DriveEnded.Fire);
        // A crash saves the car and also fires DriveEnded, which parks it. Being caught ends the
        // drive without this save.
        Director.onCrash.Add(Rig.Save);
        Director.onCrash.Add(DriveEnded.Fire);
        Director.onDelivered.Add(Director.ST);
        // A delivery parks the car but doesn't fire DriveEnded, which is kept for a wreck or an
        // impounded car.
        Director.onDelivered.Add(Park);
        Director.onRacePaid.Add(screen.Profile.loadPlayerData);
        DriveEnded.Add(Park);
        roadside.InTunnel.Add(PassPortal);
        Director.After(1, SendOncoming);
    }

    /// <summary>
    /// Stops both the car and the director, since a parked car alone would leave the director
    /// running.
    /// </summary>
    void Park() => (Rig.Driver.Parked, Director.stop) = (true, true);

    /// <summary>Traffic comes by the metres driven, so the far side of the road would be dead beside a standing car.</summary>
    void SendOncoming()
    {
        // Below 5 metres a second, or 18 km/h, an oncoming car is tried 60 metres behind the
        // player each second.
        if (Rig.Car.vc.Speed < 5)
            Director.TryAddCarsOpo(Director.carZ - 60);
        // Books the next turn whatever the speed, so the check goes on after the car has driven
        // off.
        Director.After(1, SendOncoming);
    }

    void PassPortal(bool leadsIn)
    {
        // Going in gives the echoing music and the night's shade, 0.05 to 0.48. Coming out brings
        // back the race music and the shade of the current light, which by day is 0 to 0.
        Sounds.Route(leadsIn ? MusicRoute.Echo : MusicRoute.Race);
        (Rig.Car.decalmanager!.minShadow, Rig.Car.decalmanager.maxShadow) = (leadsIn ? Daylight.Night : light).Shade;
    }

    void Leave()
    {
        // The first case that holds wins, so someone delivering in the middle of a chase is warned
        // only of the impounding. A parked car has nothing left to lose, and null leads straight
        // to the map.
        var loss = Rig.Driver.Parked ? null
            : Director.inChase ? "اگر وسط تعقیب بروید، خودرو توقیف می‌ماند."
            : Director.inracee ? "اگر وسط کورس بروید، ودیعهٔ آن را می‌بازید."
            : Director.IsDelivering ? "اگر بار را نرسانید، ودیعهٔ آن را از دست می‌دهید."
            : null;
        if (loss is null)
            screen.Go(SceneNames.CityMap);
        else
            Display.AskToLeave(loss);
    }
}
