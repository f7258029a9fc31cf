/*
 * Checks what a car shows on the stage by loading saved records and reading the sprite renderers
 * that result. The constructor registers the shipped content, stages a rival car and loads the
 * saloon, so tests start from a complete picture and may load another record over it. Most changes
 * are only settings on the car or its managers, and frames must run before the renderers follow
 * them. Some tests stage a player's or a parked car instead, because those are built by other
 * templates.
 */
using Dandeh.Game.CarData;
using Dandeh.Game.Garage;
using Dandeh.Game.Livery;
using Dandeh.Game.Scenes.Cars;
using Dandeh.Game.Scenes.Items;

namespace Dandeh.Game.Tests.Garage;

public sealed class CarPictureTests : IDisposable
{
    readonly TestWorld world = new();
    readonly carvaluesRival car;

    public CarPictureTests()
    {
        CarContent.Register(Catalogue.Shipped, ItemCards.Build);
        Stage.Add((car = CarTemplate.Rival()).Node);
        Load(Record("saloon"));
    }

    /// <summary>
    /// Walks the hierarchy again on each read and skips inactive nodes, so it reflects the frames
    /// run so far.
    /// </summary>
    List<SpriteRenderer> ShownLayers => car.Node.GetAllInChildren<SpriteRenderer>(includeInactive: false);

    public void Dispose() => world.Dispose();

    [Fact]
    public void Another_record_replaces_the_body_and_empties_the_slots_it_has_nothing_in()
    {
        // Shows that the saloon fills this slot, so the next load really has something to clear.
        Assert.True(car.Controller(BodySlot.zeh).orgRenderer.IsRunning);

        Load(Record("sport"));

        Assert.Equal("carFiles/sport/body", car.cpC.org.Sprite!.Path);
        Assert.All(ShownLayers, layer => Assert.DoesNotContain("saloon", $"{layer.Sprite}"));
        Assert.Equal(car.cpC.paint.Color, car.Controller(BodySlot.fbumper).paintRenderer.Color);
    }

    [Fact]
    public void Lamps_follow_their_switches_and_the_exhaust_always_glows()
    {
        var engine = car.vc.powertrain.engine;
        Assert.Equal(["exhaust-BL"], Lit());

        (engine.lightsOn, engine.flasherOn) = (true, true);
        world.Frames();
        Assert.Equal(["exhaust-BL", "flight_lit", "flight_flash", "rlight_lit", "rlight_flash"], Lit());

        // Lamp layers are told from body layers by an order of 100 or more. The names come in
        // hierarchy order, which the expected lists rely on.
        IEnumerable<string> Lit() => ShownLayers.Where(layer => layer.Order >= 100).Select(lamp => lamp.Sprite!.Name);
    }

    [Theory]
    [InlineData(true, 1.0f, 0.95f)]
    [InlineData(true, 0.5f, 0.85f)]
    [InlineData(false, 1.3f, 1.3f)]
    public void Only_a_drag_tyre_limits_the_size_of_its_rim(bool drag, float size, float drawn)
    {
        var record = Record("muscle");
        (record.rtire_preset, record.rrimSize) = (drag ? "tire_drag" : "tire_sport", size);

        Load(record);

        // With the drag tyre, 1.0 is cut to 0.95 and 0.5 raised to 0.85, while the sport tyre lets
        // 1.3 through. The limited size is then multiplied by the wheel's own size to give the
        // scale.
        Assert.Equal(drawn * record.rwheelsize, car.rRimSatiticSr.Node.Scale.Y, 0.001f);
    }

    /// <summary>Every shipped rim has a shadow named after it, and names none of its own; these are rims that a preset could be.</summary>
    [Theory]
    [InlineData("pars-five", "kooh-six-SH", "kooh-six-SH")]
    [InlineData("pars-five", "", "pars-five-SH")]
    [InlineData("no-such-rim", "", null)]
    public void A_rim_casts_the_shadow_that_it_names_or_else_the_one_named_after_it_and_without_one_none(
        string rim, string shadowName, string? shadow)
    {
        var player = CarTemplate.Player();
        Stage.Add(player.Node);
        (player.savefile, player.lv0) = (Record("saloon"), true);
        player.LoadCar2();
        // The shadow is visible beforehand, so its absence in the last case must come from the new
        // preset.
        Assert.True(player.frimshadowSr!.Node.Active);

        player.frim_preset = new partsPreset
        {
            Category = PartCategory.rim, RimStaticString = rim, RimSpiningString = "pars-five", RimShadowspritestring = shadowName,
            rimShadowIntencity = 0.4f, wtNormal = true,
        };
        player.UpdateStage();

        // A hidden shadow counts as null whatever sprite it still holds.
        Assert.Equal(shadow, player.frimshadowSr.Node.Active ? player.frimshadowSr.Sprite?.Name : null);
        if (shadow is not null)
            Assert.Equal(0.4f, player.frimshadowSr.Color.A, 0.01f);
        // Only the front preset was replaced, so the rear wheel must keep the shadow it was loaded
        // with.
        Assert.Equal("pars-cap-SH", player.rrimshadowSr!.Sprite?.Name);
    }

    [Fact]
    public void Only_the_glass_stickers_whose_flags_are_set_show()
    {
        car.Glass[3] = car.Glass[9] = true;
        world.Frames();

        var stickers = car.Controller(BodySlot.glass).Node.GetInChildren<decalcontroler>()!.Stickers;
        // Index pairs each sticker with its position, so the check covers which ones show as well
        // as how many.
        Assert.Equal([3, 9], stickers.Index().Where(sticker => sticker.Item.Node.Active).Select(sticker => sticker.Index));
    }

    [Fact]
    public void Outside_the_garage_the_parts_take_an_edit_only_when_asked_and_then_lie_exactly_over_the_master()
    {
        // Layer 9 of the car is the master for sticker 9 of each part. Car, bumper and master are
        // all moved and turned differently, so copying local coordinates would miss; the sticker
        // has to be placed through world space.
        var (master, bumper) = (car.DecalLayers[9], car.Controller(BodySlot.fbumper).Node.GetInChildren<decalcontroler>()!);
        (car.Node.Position, car.Node.Euler) = (new(3, 0, 500), new(-8, 0, 0));
        (bumper.Node.Parent!.LocalPosition, bumper.Node.Parent.LocalEuler) = (new(0.3f, 0.1f, 0), new(0, 0, 20));
        master.Sprite = Content.Load<Sprite>("decals/flames");
        (master.Node.LocalPosition, master.Node.LocalEuler) = (new(1, 0, 0), new(0, 0, 30));
        world.Frames();
        // Frames alone must not copy the edit; that happens in the explicit call below.
        Assert.Null(bumper.Stickers[9].Sprite);

        car.updateDecals();

        Assert.Same(master.Sprite, bumper.Stickers[9].Sprite);
        Assert.Equal(0, Vector3.Distance(master.Node.Position, bumper.Stickers[9].Node.Position), 0.001f);
        Assert.Equal(0, Vector3.Distance(master.Node.Up, bumper.Stickers[9].Node.Up), 0.001f);
        Assert.Equal("dust", car.decalmanager!.Layers.WheelDirt[0].Sprite!.Name);
    }

    [Theory]
    [InlineData(0, false, 0.1f)]
    [InlineData(-10, false, 0.3f)]
    [InlineData(35, false, 0.5f)]
    [InlineData(0, true, 0.5f)]
    public void The_shade_deepens_with_the_distance_from_the_nearest_chunk(float distance, bool destroyed, float opacity)
    {
        var (manager, road) = (car.decalmanager!, world.Add(new Road()));
        road.Node.Tag = IRoadChunks.Tag;
        // The second chunk at 90 is always the farther one and must not affect the result. With
        // limits of 0.1 and 0.5, a distance of 10 on either side gives the midpoint 0.3, and 35 is
        // held at the maximum. Destroyed chunks stay in the list but are passed over, which leaves
        // no nearest one and so the full shade.
        road.spawnedRoads.AddRange(new[] { distance, 90 }.Select(z => Stage.Add(new Node { LocalPosition = new(0, 0, z) })));
        if (destroyed)
            road.spawnedRoads.ForEach(chunk => chunk.Destroy());
        (manager.minShadow, manager.maxShadow) = (0.1f, 0.5f);

        manager.makeShadows();
        world.Frames(3);

        Assert.Equal(25, manager.shadowList.Count);
        Assert.All(manager.shadowList, overlay => Assert.Equal(opacity, overlay.Color.A, 0.001f));
    }

    [Theory]
    [InlineData(0.12f, 0.12f, 1)]
    [InlineData(0.1f, -0.1f, 1.13f)]
    public void A_parked_car_stands_on_both_wheels_however_it_is_tuned(float front, float rear, float rearSize)
    {
        var record = Record("muscle");
        (record.suspension_preset, record.fwheight, record.rwheight) = ("suspension_race", front, rear);
        record.rwheelsize *= rearSize;

        var parked = Stage.Add(CarTemplate.Parked(record)).GetInChildren<carvaluesRival>()!;
        world.Frames(2);

        // A wheel whose centre is as high as its size touches the ground at zero, even when the
        // rear is enlarged by 1.13. The tuning therefore moves the body instead: a front value of
        // 0.12 puts the car's base line at the front axle at -0.12.
        Assert.Equal(record.fwheelsize, parked.fworg.Position.Y, 0.005f);
        Assert.Equal(record.rwheelsize, parked.rworg.Position.Y, 0.005f);
        Assert.Equal(-front, parked.Node.ToWorld(new(0, 0, parked.cp.frPose.Z)).Y, 0.01f);
    }

    [Fact]
    public void A_rolling_wheel_turns_clockwise_on_the_ground_while_its_calliper_and_shadow_stay_upright()
    {
        car.AddRimShadows();
        world.Add(GroundProfile.Flat(40, 400));
        car.nrb.Enabled = true;
        // Lets the suspension settle before the push, so the heights checked below are not those
        // of a car still dropping.
        world.Seconds(2);
        car.nrb.Velocity = new(0, 0, 3);
        world.Seconds(0.5f);

        var (top, ahead) = (car.fRimSatiticSr.Node.Up, car.fRimSatiticSr.Node.Right);
        world.Frames(2);

        // Turning clockwise carries the wheel's top towards its former right, so the new up
        // direction gains a part along it.
        Assert.True(Vector3.Dot(car.fRimSatiticSr.Node.Up - top, ahead) > 0.1f);
        Assert.All([car.fBrakeCalSr, car.frimshadowSr!], still => Assert.Equal(1, still.Node.Up.Y, 0.01f));
        Assert.Equal(car.fwheelsize, car.fworg.Position.Y, 0.01f);
        Assert.Equal(0, car.cpC.fwshadowpose.Position.Y, 0.01f);
    }

    [Fact]
    public void Mirroring_and_repainting_in_every_frame_allocate_nothing()
    {
        car.decalmanager!.garage = true;
        car.updateBppColors(true);
        // Measured before the car is switched off, because the same world without the car is the
        // baseline that it may not exceed.
        var withCar = BytesInASecond();

        car.Node.Active = false;

        Assert.InRange(withCar, 0, BytesInASecond());

        // The least of three seconds: work that an earlier test left running may land in one of them, but a frame that
        // allocates does so in every second.
        long BytesInASecond()
        {
            var least = long.MaxValue;
            for (var attempt = 0; attempt < 3 && least > 0; attempt++)
            {
                // Ten frames run uncounted first, so one-off work after a change stays out of the
                // measurement. The counter covers this thread only.
                world.Frames(10);
                var before = GC.GetAllocatedBytesForCurrentThread();
                world.Frames(60);
                least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
            }
            return least;
        }
    }

    static saveCarValues Record(string model) => Catalogue.Shipped.FindModel(model)!.DefaultRecord();

    void Load(saveCarValues record)
    {
        // LoadCarOnline takes its values from savefile, so the record is assigned first; two
        // frames then bring the renderers up to date.
        car.savefile = record;
        car.LoadCarOnline();
        world.Frames(2);
    }

    sealed class Road : Component, IRoadChunks
    {
        public List<Node> spawnedRoads { get; } = [];
    }
}
