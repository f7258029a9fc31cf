/*
 * Builds the screen for tuning gear ratios, rev cutoff, launch revs and centre split, with a strip
 * that shows the speeds they give. Build creates the bay, fills a castelTunManager with its tuners
 * and lock notes, and opens the bay on two pages of their rows. FitToCar runs on the car's Applied
 * event and fits slider limits and gear rows to the car. The strip from Speeds reads the same
 * tuners and shows a gear only while its row is active.
 */
using Dandeh.Game.Garage;
using Dandeh.Game.Garage.Tuning;
using Dandeh.Game.Races;

namespace Dandeh.Game.Scenes.Places;

/// <summary>The engine workshop: gear ratios, rev limiter, two-step and transfer case.</summary>
public static class EngineWorkshopScene
{
    const int Price = PaidPrices.Gearbox;

    /// <summary>Km/h.</summary>
    const float CruisingSpeed = 100;

    public static Scene Scene { get; } = GameScreen.Define(SceneNames.EngineWorkshop, "کارگاه موتور", back: SceneNames.CityMap, Build);

    static void Build(GameScreen screen)
    {
        var bay = new TuningBay(screen, "engine-workshop");
        // Cutoff and launch get only a lower limit here, since their upper one depends on the
        // fitted parts and comes from FitToCar.
        var tuning = new castelTunManager
        {
            cv = bay.Car,
            one = Gear(bay, 1), two = Gear(bay, 2), three = Gear(bay, 3), four = Gear(bay, 4), five = Gear(bay, 5), six = Gear(bay, 6),
            seven = Gear(bay, 7), reverse = Ranged(bay, "دندهٔ عقب", TuningLimits.Reverse), final = Ranged(bay, "ضریب نهایی", TuningLimits.Final),
            rpm = bay.Tuner("دور کات‌آف", min: TuningLimits.LeastCutoff), dur = Ranged(bay, "مدت کات‌آف", TuningLimits.CutoffDuration),
            tt = bay.Tuner("دور لانچ", min: TuningLimits.LeastLaunch), transfercase = Ranged(bay, "تقسیم نیرو", TuningLimits.CentreSplit),
            rpmGoLock = TuningBay.Lock("دور کات‌آف: ریمپ یا کامپیوتر اسپرت می‌خواهد."),
            durGoLock = TuningBay.Lock("مدت کات‌آف: کامپیوتر اسپرت می‌خواهد."),
            ttoLock = TuningBay.Lock("لانچ دومرحله‌ای: کامپیوتر اسپرت می‌خواهد."),
            tcGoLock = TuningBay.Lock("تقسیم نیرو: چهارچرخ قابل تنظیم می‌خواهد."),
        };
        bay.Car.Applied.Add(() => FitToCar(tuning));
        bay.Open(tuning, Price,
            ("گیربکس", TuningBay.Page([tuning.final.Row, .. tuning.Gears.Select(gear => gear.Row), tuning.reverse.Row])),
            ("کات‌آف و انتقال نیرو", TuningBay.Page(
                tuning.rpm.Row, tuning.rpmGoLock, tuning.dur.Row, tuning.durGoLock,
                tuning.tt.Row, tuning.ttoLock, tuning.transfercase.Row, tuning.tcGoLock)));
        screen.Show(Speeds(tuning).ShownWhen(() => tuning.Enabled));
        screen.AddHelp(HelpTopic.EngineWorkshop);
    }

    /// <summary>
    /// Gears count from 1 but their limits from 0, so gear 1 takes Gears[0] and gear 7 needs
    /// Gears[6] to exist.
    /// </summary>
    static Tuner Gear(TuningBay bay, int gear) => Ranged(bay, $"دندهٔ {gear}", TuningLimits.Gears[gear - 1]);

    static Tuner Ranged(TuningBay bay, string name, SliderRange range) => bay.Tuner(name, range.Min, range.Max);

    static void FitToCar(castelTunManager tuning)
    {
        var car = tuning.cv;
        tuning.rpm.Slider.Max = tuning.tt.Slider.Max = TuningLimits.Cutoff(car.Fitted).Max;
        // With a gearsnumber of 5, indexes 0 to 4 stay active, and the rows of the sixth and
        // seventh gears are switched off.
        foreach (var (index, gear) in tuning.Gears.Index())
            gear.Row.Active = index < car.gearbox_preset.gearsnumber;
    }

    /// <summary>What the gearing comes to: each gear's speed at the limiter, and the revs when cruising in the last.</summary>
    static Node Speeds(castelTunManager tuning)
    {
        var car = tuning.cv;
        // Needs a gearsnumber from 1 up to the length of Gears: 5 picks Gears[4], while 0 would
        // ask for index -1, which is out of range.
        float TopGear() => tuning.Gears[(int)car.gearbox_preset.gearsnumber - 1].Value;
        var gears = tuning.Gears.Select((gear, index) =>
            Reading($"دندهٔ {index + 1}", label => label.Set($"{car.Engine.cutoffRpm * SpeedPerRpm(car, gear.Value):F0}"))
                .ShownWhen(() => gear.Row.Active));
        // Inverts the sum used for the gears. With a wheel size of 0.3, a gear ratio of 1 and a
        // final ratio of 4, one rpm is worth about 0.0283 km/h, so 7000 rpm gives 198 km/h and
        // cruising takes 3537 rpm. The 100 in the caption is plain text and has to change together
        // with CruisingSpeed.
        var cruising = Reading("دور در سرعت 100", label => label.Set($"{CruisingSpeed / SpeedPerRpm(car, TopGear()):F0} rpm"));
        return Kit.Row([Reading("سرعت در کات‌آف", label => label.Text = "km/h"), .. gears, cruising]).Justified(Justify.SpaceBetween)
            .On(Theme.Panel, Theme.Hairline).Padded(Edges.Of(Theme.PanelPadding, Theme.Gap))
            .Anchored(Anchor.BottomEdge).Margin(new(Right: Place.PanelWidth + Theme.Margin));
    }

    static Node Reading(string name, Action<Label> write) =>
        Kit.Column(Kit.Figure(name, Theme.CaptionSize).Tinted(Theme.Muted), Kit.Figure("", Theme.HeadingSize).Showing(write))
            .Gap(0).Items(Align.Centre);

    /// <summary>Km/h for each rpm of the engine.</summary>
    static float SpeedPerRpm(carValues car, float ratio) =>
        MathF.Tau * (car.transfercase_preset.fwd ? car.fwheelsize : car.rwheelsize) * 60 / 1000 / (ratio * car.finalRatio);
}
