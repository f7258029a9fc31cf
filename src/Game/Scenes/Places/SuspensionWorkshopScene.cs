/*
 * Builds the suspension workshop from a TuningBay and a stAdjustControler. Axle makes one set of
 * sliders for the front and one for the rear; the component gets both sets, and the tabs show the
 * same sliders' rows. TuningBay.Open then adds the price, saving and undo.
 */
using Dandeh.Game.Garage.Tuning;
using Dandeh.Game.Races;

namespace Dandeh.Game.Scenes.Places;

/// <summary>The suspension workshop: ride height, springs, dampers, wheel angles and handbrake.</summary>
public static class SuspensionWorkshopScene
{
    const int Price = PaidPrices.Suspension;

    public static Scene Scene { get; } = GameScreen.Define(SceneNames.SuspensionWorkshop, "کارگاه تعلیق", back: SceneNames.CityMap, Build);

    static void Build(GameScreen screen)
    {
        var bay = new TuningBay(screen, "suspension-workshop");
        var (front, rear) = (Axle(bay, "جلو"), Axle(bay, "عقب"));
        var tuning = new stAdjustControler { cv = bay.Car, Front = front, Rear = rear };
        // Page shows its lock text while its first tuner's row is inactive, so front.Height speaks
        // for the whole first tab. Putting another tuner first changes what the lock follows.
        bay.Open(tuning, Price,
            ("ارتفاع", Page("تنظیم ارتفاع، فنر اسپرت یا کویل‌اوور می‌خواهد.", front.Height, rear.Height, front.Travel, rear.Travel)),
            ("فنر", Page("تنظیم سفتی فنر، کویل‌اوور می‌خواهد.", front.Spring, rear.Spring, front.Handbrake, rear.Handbrake)),
            ("کمک", Page("تنظیم کمک‌فنر، کویل‌اوور می‌خواهد.", front.Bump, rear.Bump, front.Rebound, rear.Rebound)),
            ("زاویه", Page("تنظیم زاویه‌ها، تعلیق مسابقه‌ای یا بادی می‌خواهد.",
                front.Camber, rear.Camber, front.Toe, rear.Toe, front.Caster, rear.Caster)));
        // A save limits springs and dampers to the car's weight, so the preview does too.
        screen.Root.Add(new Node("Spring limits").EveryFrame(bay.Car.setsuspension));
        screen.AddHelp(HelpTopic.SuspensionWorkshop);
    }

    /// <summary>
    /// The factor of 100 changes the readout and not the slider: a height of 0.05 reads as 5
    /// centimetres. The tuners without limits here start with the bay's range of 0 to 1.
    /// </summary>
    static stAdjustControler.Axle Axle(TuningBay bay, string side) => new(
        Toe: Angle(bay, $"تو {side}", TuningLimits.Toe),
        Caster: Angle(bay, $"کستر {side}", TuningLimits.Caster),
        Camber: Angle(bay, $"کمبر {side}", TuningLimits.Camber),
        Height: bay.Tuner($"خواباندن {side}", catagory.centimeter, times: 100),
        Bump: bay.Tuner($"جمع شدن {side}", catagory.newton),
        Rebound: bay.Tuner($"باز شدن {side}", catagory.newton),
        Spring: bay.Tuner($"سفتی فنر {side}", catagory.newton),
        Travel: bay.Tuner($"جابه‌جایی محور {side}", catagory.centimeter, times: 100),
        Handbrake: bay.Tuner($"ترمز دستی {side}", catagory.percent, times: 100));

    /// <summary>
    /// Passing a unit picks the overload that adds a readout, and with no factor the angle reads as
    /// the slider's own value.
    /// </summary>
    static Tuner Angle(TuningBay bay, string name, SliderRange range) => bay.Tuner(name, catagory.degerees, min: range.Min, max: range.Max);

    /// <summary>The lock stands in for the first slider's group.</summary>
    static Node Page(string needs, params Tuner[] tuners) =>
        TuningBay.Page([TuningBay.Lock(needs).ShownWhen(() => !tuners[0].Row.Active), .. tuners.Select(tuner => tuner.Row)]);
}
