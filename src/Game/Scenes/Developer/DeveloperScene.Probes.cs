/*
 * Gives a set of small probe components a panel each, and puts a rim on the floor for the one that
 * finds sprites. ProbesPage creates the rim and SpriteLookup fits the look-up and the movement to
 * it, so the button and the arrow keys act on the same node. The sound scrubber and the random
 * draw start disabled and follow their switches.
 */
using Dandeh.Game.DevTools.Probes;

namespace Dandeh.Game.Scenes.Developer;

public static partial class DeveloperScene
{
    const string RimAtlas = "rimAtlas/static";

    /// <summary>Metres from the floor to the middle of the rim.</summary>
    const float RimHeight = 0.65f;

    static Node ProbesPage(GameScreen screen)
    {
        var (floor, rim) = (new Node("Probes"), new Node("Rim").At(0, RimHeight).With(new SpriteRenderer()));
        return BesideFloor(screen, floor.Add(rim), SpriteLookup(rim), Scrubber(), LoggingProbes());
    }

    static Node SpriteLookup(Node rim)
    {
        var entry = Kit.Field("نام رینگ", out var name, "wheel");
        var lookup = new ABCDE { atlas = Content.Load<Atlas>(RimAtlas)!, ipf = name };
        // Filled in before OnSceneStart calls Get, so the first look-up already has a name to work
        // with.
        name.SetSilently("pars-five");
        rim.With(lookup, new acc { acceleration = 2, maxSpeed = 3 }, new OnSceneStart(lookup.Get));
        return Tool("یافتن تصویر در اطلس",
            Kit.Row(entry.Grow(), Kit.Button("نمایش", Show)),
            Kit.Caption("کلیدهای جهت، تصویر را روی زمین حرکت می‌دهند."));

        void Show()
        {
            // The arrow keys may have moved the rim away, so it returns to its starting place
            // before the new picture is shown.
            rim.At(0, RimHeight);
            lookup.Get();
        }
    }

    static Node Scrubber()
    {
        var (sound, scrubber) = (new AudioSource { Clip = Content.Load<AudioClip>("voice/showroom1") }, new audioSound { Enabled = false });
        var panel = Tool("جست‌وجو در صدا", Kit.Switch("پخش از جای لغزنده", out var playing), Kit.Slider(out _).With(sound, scrubber));
        playing.Changed.Add(on => sound.Enabled = scrubber.Enabled = on);
        return panel;
    }

    static Node LoggingProbes()
    {
        var chance = new knockAndReap { chance = 0.8f, Enabled = false };
        var (tags, ready) = (new addtaglinetester { tag = "tester" }, new boolTimer());
        var panel = Tool("آزمون‌های کوچک",
            Kit.Switch("ثبت قرعه‌های برنده در کنسول", out var drawing),
            Kit.Button("زمان صفر تا صد با نیم جی", TimeSprint, "clock"),
            Kit.EvenRow(Kit.Button("افزودن برچسب", tags.add), Kit.Button("برداشتن برچسب", tags.remove)).EnabledWhen(ready.returnBool));
        drawing.Changed.Add(on => chance.Enabled = on);
        return panel.With(chance, tags, ready);

        static void TimeSprint()
        {
            // 100 km/h is about 27.78 m/s. Gravity.Y points down and is negative, so minus half of
            // it is a positive half g: about 4.9 m/s², which from a standstill takes some 5.7 s.
            var sprint = new SpeedRecorder { endSpeed = 100 / 3.6f, acceleration = -PhysicsWorld.Gravity.Y / 2 };
            Stage.Add(new Node("Sprint").With(sprint));
            // The time is calculated from the recorder's fields, so the message appears at once
            // and does not wait for the staged node.
            Toast.Info($"{SpeedRecorder.CalculateTimeToReachSpeed(sprint.startSpeed, sprint.endSpeed, sprint.acceleration):F2} ثانیه");
        }
    }
}
