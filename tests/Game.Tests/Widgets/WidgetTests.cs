/*
 * Each test adds a widget to a world of its own, moves simulated time on by frames or seconds, and
 * reads the state the widget has reached. Nothing waits for real time, so the moments can be
 * chosen between two steps of an animation. Events are collected in counters or strings, which
 * show their order and number as well as that they fired. The world is disposed after each test.
 */
using Dandeh.Game.Scenes;
using Dandeh.Game.Widgets;

namespace Dandeh.Game.Tests.Widgets;

public sealed class WidgetTests : IDisposable
{
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// 90061 s is 86400 + 3600 + 60 + 1, one of each unit. The days appear only when there are
    /// some, and a target in the past shows zero.
    /// </summary>
    [Theory]
    [InlineData(90061, "01:01:01:01")]
    [InlineData(86399, "23:59:59")]
    [InlineData(-5, "00:00:00")]
    public void A_countdown_shows_what_is_left(long seconds, string shown)
    {
        var countdown = world.Add(new UnixUtcCountdownText { targetText = new() });
        // The spaces around the number are deliberate: SetValue has to accept them.
        Assert.True(countdown.SetValue($" {Clock.UtcNow.ToUnixTimeSeconds() + seconds} "));
        Assert.Equal(shown, countdown.targetText!.Text);
    }

    [Fact]
    public void A_countdown_ends_once_for_each_target_and_an_invalid_one_leaves_it_running()
    {
        var ends = 0;
        var countdown = world.Add(new UnixUtcCountdownText { targetText = new(), onTimerFinished = { () => ends++ } });
        // The second round shows that a finished countdown can be given a new target and ends
        // again.
        for (var round = 1; round <= 2; round++)
        {
            countdown.SetValue($"{Clock.UtcNow.ToUnixTimeSeconds() + 2}");
            // SetValue serves as the predicate, so it must return false for each of these. They
            // come while a good target is running, which must still end exactly once.
            Assert.DoesNotContain(new[] { "-5", "12.5", "soon", "", null }, countdown.SetValue);
            world.Seconds(3);
            Assert.Equal(round, ends);
        }
    }

    [Fact]
    public void A_second_tap_starts_no_second_load_and_only_the_first_singleton_outlives_the_scene()
    {
        int built = 0, announced = 0;
        var (first, second, kept) = (world.Add(new Singleton()), world.Add(new Singleton()), world.Add(new DONTdestroy()));
        Stage.Register(new Scene("Next", _ => built++));
        var loader = world.Add(new sceneManage { sceneName = "Next", onStartLoading = { () => announced++ } });
        loader.StartLoadingScreen();
        loader.StartLoadingScreen();
        // The load begun by the first tap is still under way, so neither the second tap nor this
        // reset may build or announce anything more.
        loader.ResetScene();
        world.Frames(10);
        Assert.Equal((1, 1, "Next"), (built, announced, Stage.Current?.Name));
        // The later singleton gives way to the first, which lives on into the new scene together
        // with the DONTdestroy node.
        Assert.Equal((first, false, true, false), (Singleton.Instance, first.IsDestroyed, second.IsDestroyed, kept.IsDestroyed));
    }

    [Theory]
    [InlineData(6, "night evening")]
    [InlineData(7, "day evening")]
    [InlineData(10, "day noon")]
    [InlineData(13, "day noon")]
    [InlineData(16, "day evening")]
    [InlineData(17, "night evening")]
    public void The_time_of_day_follows_the_local_hour(int hour, string expected)
    {
        // Adding 24 keeps the step forward: at 15 o'clock, hour 6 gives 15 hours, which ends at 6
        // the next day. The clock is set before the widget is added, because the events are read
        // straight after that.
        world.Calendar.Advance(TimeSpan.FromHours(24 + hour - Clock.LocalNow.Hour));
        var fired = "";
        world.Add(new timeOfDayEvent
        {
            activeEveningEvent = true,
            day = { () => fired += "day" }, night = { () => fired += "night" },
            evening = { () => fired += " evening" }, notevening = { () => fired += " noon" },
        });
        Assert.Equal(expected, fired);
    }

    [Fact]
    public void Leaving_a_scene_ends_its_pause_and_gives_the_players_volume_back()
    {
        // Not full volume, so that a pause which simply put back 1 would fail.
        Mixer.ListenerVolume = 0.6f;
        var pause = world.Add(new pause());
        pause.pausee(0.5f);
        world.Seconds(0.6f);
        Assert.Equal((0f, 0f), (Clock.Scale, Mixer.ListenerVolume));
        pause.Node.Destroy();
        // The frame lets the destruction take effect, and with it the return of scale, step and
        // volume.
        world.Frames();
        Assert.Equal((1f, Clock.DefaultStep, 0.6f), (Clock.Scale, Clock.Step, Mixer.ListenerVolume));
    }

    /// <summary>
    /// The circular case turns 90 degrees in its one second, a quarter turn that ends at (0, 3) on
    /// a radius of 3. The first two cases catch the same mover at opposite ends, 5 and -5.
    /// </summary>
    [Theory]
    [InlineData(MoveType.PingPongX, 1, false, 1, 5, 0)]
    [InlineData(MoveType.PingPongX, 1, false, 2, -5, 0)]
    [InlineData(MoveType.PingPongY, 10, true, 1.9f, 0, -5)]
    [InlineData(MoveType.Circular, 90, false, 1, 0, 3)]
    [InlineData(MoveType.Both, 2, false, 1, 2, 2)]
    public void A_mover_is_where_its_mode_puts_it(MoveType type, float speed, bool pauses, float seconds, float x, float y)
    {
        var mover = world.Add(new ObjectMover { moveType = type, speed = speed, useRandomDelay = pauses });
        world.Seconds(seconds);
        Assert.InRange(Vector3.Distance(new(x, y, 0), mover.Node.LocalPosition), 0, 0.01f);
    }

    [Fact]
    public void Tweens_ease_bounce_and_add_up()
    {
        var tween = world.Add(new Transformer());
        tween.Move(Vector3.UnitX, 1);
        tween.Scale(new(2), 1);
        tween.Rotate(new(0, 90, 0), 1);
        world.Seconds(0.5f);
        // Half way in time the move has covered sin(45°), about 0.71 of its way, while the scale
        // is at exactly half, 1.5.
        Assert.Equal(MathF.Sin(MathF.PI / 4), tween.Node.Position.X, 0.01f);
        Assert.Equal(1.5f, tween.Node.LocalScale.X, 0.01f);

        // Started while the first turn is half done. The two must add up to 180 degrees, which
        // makes Forward.Z -1; a turn that replaced the first would end short of that.
        tween.Rotate(new(0, 90, 0), 1);
        world.Seconds(1.1f);
        Assert.Equal(-1, tween.Node.Forward.Z, 0.001f);

        tween.MoveImpulse(new(3, 0, 0), 0.2f, count: 2);
        world.Seconds(0.65f);
        Assert.True(tween.Node.Position.X > 2.5f);
        world.Seconds(1);
        // Compared exactly: an impulse has to end on the very spot it started from, without drift.
        Assert.Equal(Vector3.UnitX, tween.Node.Position);

        // A duration of zero must land on the target rather than divide by it.
        tween.Move(Vector3.Zero, 0);
        world.Frames(2);
        Assert.Equal(Vector3.Zero, tween.Node.Position);
    }

    [Fact]
    public void A_badge_swells_when_its_count_changes_and_always_settles_at_its_own_size()
    {
        var badge = Kit.Badge(out var count);
        Stage.Add(Kit.Canvas(Layer.Screen, badge));
        world.Frames(2);
        // Appearing with its first count is no change, so the badge has not swollen yet.
        Assert.Equal(Vector3.One, badge.LocalScale);

        count.Text = "1";
        world.Seconds(0.1f);
        Assert.True(badge.LocalScale.X > 1.1f);
        // The next two changes fall within a swell. If one took the swollen size for the badge's
        // own, the final scale would end above 1.
        count.Text = "2";
        world.Seconds(0.05f);
        count.Text = "3";
        world.Seconds(1);
        Assert.Equal(Vector3.One, badge.LocalScale);
    }

    [Fact]
    public void An_image_opens_in_the_middle_and_finds_home_when_it_is_closed_half_way()
    {
        var events = "";
        var zoom = new ImageAnimator { onOpenCompleted = { () => events += "open " }, onCloseCompleted = { () => events += "closed " } };
        Stage.Add(Kit.Canvas(Layer.Screen, Kit.Picture("gallery/card").Anchored(Anchor.TopLeft).With(zoom).Out(out Image image)));
        world.Frames(2);
        zoom.openClose();
        world.Seconds(0.2f);
        // Closing after 0.2 s cuts the opening short, so only the closed event may fire and the
        // picture must be back at offset zero.
        zoom.openClose();
        world.Seconds(2.1f);
        Assert.Equal(("closed ", Vector2.Zero), (events, image.Box.Offset));

        zoom.openClose();
        world.Seconds(2.1f);
        // The events add up over both rounds: this time the opening runs to its end and adds its
        // own.
        Assert.Equal(("closed open ", 200f, 2f), (events, image.Sprite!.PixelsPerUnit, image.Node.LocalScale.X));
        Assert.InRange(Vector2.Distance(Screen.DesignSize / 2, image.Box.ScreenCentre), 0, 0.01f);
    }

    [Fact]
    public void The_typewriter_keeps_logical_order_and_ends_after_its_pause()
    {
        var ended = false;
        var writer = new textWriterFA { text = "لا1", timeToEvent = 1, endEvent = { () => ended = true } };
        Stage.Add(Kit.Text().With(writer).Out(out Label label));
        writer.TypeText();
        world.Seconds(0.15f);
        // The label holds the letters in the order they are typed; any joining or reordering for
        // display must not show in Text.
        Assert.Equal("لا", label.Text);
        world.Seconds(1.1f);
        // The pause of 1 s runs from the end of the typing, not its start: after 1.25 s the event
        // is still due, and by 1.35 s it has come.
        Assert.Equal(("لا1", false), (label.Text, ended));
        world.Seconds(0.1f);
        Assert.True(ended);
    }

    /// <summary>
    /// Halves snap to the even step: 12.5 / 5 is 2.5, which gives 2 and 10, while 17.5 / 5 is 3.5,
    /// which gives 4 and 20. A step of 0 leaves the value unsnapped, so 0.456 times 100 shows as
    /// 46. Without a unit 10.005 stays as it is, and the space remains.
    /// </summary>
    [Theory]
    [InlineData(12.5f, 5, 1, catagory.psi, true, "10 psi")]
    [InlineData(17.5f, 5, 1, catagory.psi, false, "20.000 psi")]
    [InlineData(10.005f, 5, 1, catagory.noUnit, false, "10.005 ")]
    [InlineData(0.456f, 0, 100, catagory.percent, true, "46 %")]
    [InlineData(-0.2f, 0, 1, catagory.degerees, true, "0 °")]
    public void A_readout_snaps_scales_and_has_no_minus_zero(float value, int step, float times, catagory unit, bool whole, string shown)
    {
        var readout = world.Add(new sliderValueToText
        {
            slider = new() { Min = -50, Max = 50 }, txt = new(), stepSize = step, times = times, unit = unit, wholenumber = whole,
        });
        world.Frames();
        // Changed only after a first frame, so the readout has to follow the slider and not just
        // read its starting value.
        readout.slider.Value = value;
        world.Frames();
        Assert.Equal(shown, readout.txt.Text);
    }

    [Fact]
    public void Lists_take_the_height_of_their_items()
    {
        Node List(Component sizer) => Kit.Column(Enumerable.Range(0, 3).Select(_ => Kit.Layers().Sized(height: 100))).Gap(10).With(sizer);
        var (fitted, summed) = (List(new VerticalLayoutAutoHeight { extraHeight = 20 }), List(new ScaleBasecOnChildren()));
        Stage.Add(Kit.Canvas(Layer.Screen, fitted, summed));
        world.Frames(2);
        // Three items of 100, two gaps of 10 and the extra 20 make 340.
        Assert.Equal(340, fitted.Box.Height);
        // This sizer counts a gap for each item: 3 × 110 = 330.
        Assert.Equal(330, summed.Box.Height);

        fitted.Children[0].Destroy();
        world.Frames(2);
        // Two items, one gap and the extra 20.
        Assert.Equal(230, fitted.Box.Height);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_endless_background_keeps_its_box_covered_with_the_same_few_tiles(bool moveRight)
    {
        var tile = Kit.Picture().Sized(500, 50).Require<Image>();
        var scroller = new CustomInfiniteBackground { backgroundPrefab = tile, moveRight = moveRight, scrollSpeed = 900 };
        Stage.Add(Kit.Canvas(Layer.Screen, Kit.Layers().Sized(1000, 50).With(scroller)));
        for (var i = 0; i < 20; i++)
        {
            // Each step scrolls 270, which is no divisor of the tile's 500, so the checks meet the
            // tiles at different offsets.
            world.Seconds(0.3f);
            var edges = scroller.Node.Children.Select(child => child.Box.Rect.X + child.Box.Offset.X).Order().ToList();
            // Five tiles, no more and no fewer. The first must start at or before 0 and the last
            // at 500 or later, from where its width of 500 reaches the box's end at 1000.
            Assert.True(edges is [<= 0, _, _, _, >= 500], string.Join(' ', edges));
        }
    }

    /// <summary>
    /// The fixed value also demands the same colour in each run, which string.GetHashCode would not
    /// give, as .NET seeds it per process.
    /// </summary>
    [Fact]
    public void A_name_always_has_the_same_colour() => Assert.Equal<Color>(new Color32(0x90, 0x01, 0x50), StringToC.GetColor("abc"));
}
