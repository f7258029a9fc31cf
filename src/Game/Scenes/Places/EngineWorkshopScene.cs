using Dandeh.Game.Garage;
using Dandeh.Game.Garage.Tuning;
using Dandeh.Game.Races;

namespace Dandeh.Game.Scenes.Places;

/// <summary>The engine workshop: gear ratios, rev limiter, two-step and transfer case.</summary>
public static class EngineWorkshopScene
{
    const int Price = 500;

    /// <summary>Km/h.</summary>
    const float CruisingSpeed = 100;

    public static Scene Scene { get; } = GameScreen.Define(SceneNames.EngineWorkshop, "کارگاه موتور", back: SceneNames.CityMap, Build);

    static void Build(GameScreen screen)
    {
        var bay = new TuningBay(screen, "engine-workshop");
        var tuning = new castelTunManager
        {
            cv = bay.Car,
            one = bay.Tuner("دندهٔ 1", 1.5f, 5), two = bay.Tuner("دندهٔ 2", 1, 3.5f), three = bay.Tuner("دندهٔ 3", 0.7f, 2.5f),
            four = bay.Tuner("دندهٔ 4", 0.5f, 2), five = bay.Tuner("دندهٔ 5", 0.4f, 1.6f), six = bay.Tuner("دندهٔ 6", 0.4f, 1.4f),
            seven = bay.Tuner("دندهٔ 7", 0.4f, 1.2f), reverse = bay.Tuner("دندهٔ عقب", 2, 5), final = bay.Tuner("ضریب نهایی", 2, 6),
            rpm = bay.Tuner("دور کات‌آف", min: 3000), dur = bay.Tuner("مدت کات‌آف", 0.02f, 0.3f), tt = bay.Tuner("دور لانچ", min: 1500),
            transfercase = bay.Tuner("تقسیم نیرو", 0.2f, 0.8f),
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

    static void FitToCar(castelTunManager tuning)
    {
        var car = tuning.cv;
        tuning.rpm.Slider.Max = tuning.tt.Slider.Max = car.Fitted.HighestRevLimit;
        foreach (var (index, gear) in tuning.Gears.Index())
            gear.Row.Active = index < car.gearbox_preset.gearsnumber;
    }

    /// <summary>What the gearing comes to: each gear's speed at the limiter, and the revs when cruising in the last.</summary>
    static Node Speeds(castelTunManager tuning)
    {
        var car = tuning.cv;
        float TopGear() => tuning.Gears[(int)car.gearbox_preset.gearsnumber - 1].Value;
        var gears = tuning.Gears.Select((gear, index) =>
            Reading($"دندهٔ {index + 1}", label => label.Set($"{car.Engine.cutoffRpm * SpeedPerRpm(car, gear.Value):F0}"))
                .ShownWhen(() => gear.Row.Active));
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
