/*
 * Builds the wheel workshop from a TuningBay and an rmAdjust component that shares its sliders.
 * The second tab also has tread meters and a button tying rear pressure to front. TuningBay.Open
 * adds the price, saving and undo.
 */
using Dandeh.Game.Garage.Services;
using Dandeh.Game.Garage.Tuning;
using Dandeh.Game.Races;

namespace Dandeh.Game.Scenes.Places;

/// <summary>The wheel workshop: wheel size, rim size and tyre pressure.</summary>
public static class WheelWorkshopScene
{
    const int Price = PaidPrices.Wheels;

    /// <summary>From a radius in metres to a diameter in centimetres, and from the pressure factor to psi.</summary>
    const float Diameter = 200, UsualPsi = 32;

    public static Scene Scene { get; } = GameScreen.Define(SceneNames.WheelWorkshop, "کارگاه چرخ", back: SceneNames.CityMap, Build);

    static void Build(GameScreen screen)
    {
        var bay = new TuningBay(screen, "wheel-workshop");
        // The factors scale the readouts alone: a wheel radius of 0.33 reads as 66 centimetres, a
        // rim of 0.7 as 70 percent, and a pressure of 1 as 32 psi.
        var tuning = new rmAdjust
        {
            cv = bay.Car,
            fwsize = bay.Tuner("قطر چرخ جلو", catagory.centimeter, Diameter),
            rwsize = bay.Tuner("قطر چرخ عقب", catagory.centimeter, Diameter),
            frsize = bay.Tuner("رینگ جلو", catagory.percent, 100), rrsize = bay.Tuner("رینگ عقب", catagory.percent, 100),
            fwpressure = bay.Tuner("باد جلو", catagory.psi, UsualPsi), rwpressure = bay.Tuner("باد عقب", catagory.psi, UsualPsi),
        };
        var tread = Kit.Inset(Kit.EvenRow(
            Kit.Meter("آج جلو", out var frontBar, out var frontText), Kit.Meter("آج عقب", out var rearBar, out var rearText)));
        // The meters are for reading and aren't made by bay.Tuner, so they don't mark the car as
        // changed.
        tread.With(new tirePercentRM { CV = bay.Car, fti = frontBar, ftt = frontText, rti = rearBar, rtt = rearText });
        var samePressure = Kit.Button("باد عقب مثل جلو", icon: "swap")
            .With(new equalizer { refrenceSlider = tuning.fwpressure.Slider, effectedSlider = tuning.rwpressure.Slider });
        bay.Open(tuning, Price,
            ("اندازه", TuningBay.Page(tuning.fwsize.Row, tuning.rwsize.Row, tuning.frsize.Row, tuning.rrsize.Row)),
            ("باد و آج لاستیک", TuningBay.Page(tuning.fwpressure.Row, tuning.rwpressure.Row, samePressure, tread)));
        screen.AddHelp(HelpTopic.WheelWorkshop);
    }
}
