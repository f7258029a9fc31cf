/*
 * Runs three stock cars on the dyno and checks the drawn curves against the engine's own figures
 * and the measured wheel power against a calculation. The pull has to reach the limiter in third
 * gear first, because the later sums use that gear's ratio. After it the test tries to leave, is
 * refused while the wheels turn, and gets back to the garage once they have stopped.
 */
using Dandeh.Game.Dyno;
using Dandeh.Game.Garage;
using Dandeh.Game.Scenes;
using Dandeh.Server.Rules;

namespace Dandeh.Journeys.Driving;

public sealed class DynoJourneys
{
    [Theory]
    [InlineData("saloon")]
    [InlineData("sport")]
    [InlineData("offroad")]
    public void A_pull_draws_the_engines_curves_and_the_car_leaves_once_its_rollers_have_stopped(string model)
    {
        using var game = new Journey();
        game.StartSignedIn(prepare: player => player.Park(1, model).currentFuelDet = "20,1,1,1,1,1,1");
        game.Click("داینو");
        game.Arrive(SceneNames.Dyno);
        var (car, graph) = (game.Find<carValues>(), game.Find<RuntimeAnimationCurveGraphUI>());
        game.Expect("گاز را نگه دارید");
        game.Picture($"dyno/{model}-ready");
        // This key turns on manual shifting on the road; here it is refused with a message and
        // EZmode stays on.
        game.Press(Key.M);
        game.Expect("داینو خودرو را با دندهٔ خودکار اندازه می‌گیرد.");
        Assert.True(car.EZmode);

        game.Hold(Key.D);
        game.Until(() => car.Engine.revLimiterActive && car.vc.powertrain.transmission.Gear == 3, seconds: 30);
        game.PictureAtEverySize($"dyno/{model}");
        game.Release(Key.D);

        var (engine, powertrain) = (car.Engine, car.vc.powertrain);
        // An engine without forced induction counts with a factor of 1, whatever its multiplier
        // says.
        var boost = engine.forcedInduction.useForcedInduction ? engine.forcedInduction.powerGainMultiplier : 1;
        // 1.3596 turns kilowatts into metric horsepower, the unit of the graph: 100 kW becomes
        // about 136.
        var rated = engine.powerNum * boost * 1.3596f;
        Assert.InRange(graph.MaximumPoint.Y / rated, 0.97f, 1.01f);
        Assert.InRange(graph.MaximumPoint.X / engine.peakPowerRPM, 0.95f, 1.05f);
        Assert.InRange(graph.MaximumPoint2.Y / engine.PeakTorque, 0.97f, 1.03f);

        // The gears take their share, and the engine keeps what it needs to speed up its own flywheel along with the rollers.
        var (ratio, efficiency) = (powertrain.transmission.RatioOf(3), powertrain.transmission.efficiency);
        // A bias of 0 or 1 sends all drive to one axle, so two rollers turn instead of four. Seen
        // from the engine their inertia shrinks with the square of the ratio: two rollers, a ratio
        // of 10 and an efficiency of 0.9 give 60 / 90, about 0.67.
        var rollers = 30 * (powertrain.differentials[0].biasAB is 0 or 1 ? 2 : 4) / (ratio * ratio * efficiency);
        // With 0.67 for the rollers and an engine inertia of 0.2, about 77 % of the power left
        // after the gears reaches the wheels.
        var atTheWheels = rated * efficiency * rollers / (rollers + engine.inertia);

        // Esc is refused while the rollers turn, and says why at once; once let go, the rollers' brake stops them in a few seconds.
        game.Press(Key.Escape);
        game.Expect("چرخ‌ها هنوز می‌چرخند", seconds: 0.1f);
        game.Picture($"dyno/{model}-still-turning");
        Assert.Equal(SceneNames.Dyno, game.Scene);
        game.Until(() => powertrain.wheels.All(wheel => wheel.angularVelocity == 0), seconds: 5);
        Assert.InRange(game.Find<dyno>().sigMaxPWR / atTheWheels, 0.95f, 1.05f);
        game.Picture($"dyno/{model}-done");
        game.Click("گزارش چرخ‌ها");
        game.Expect("RL wheel:   max RPM :");
        game.Picture($"dyno/{model}-wheels");
        // The wheel report is open, so Esc is pressed twice before the garage is expected.
        game.Press(Key.Escape);
        game.Press(Key.Escape);
        game.ExpectScene(SceneNames.Garage);
    }
}
