using Xunit.Abstractions;
using Dandeh.Game.Garage;

namespace Dandeh.Game.Tests.Vehicle;

/// <summary>The server pays a race by the least time that the car's own figures allow, so no honest drive may beat it.</summary>
public sealed class PaceTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>The strongest car that the shop builds, with a full bottle of nitrous at the highest pressure that can be tuned.</summary>
    static readonly Action<saveCarValues> Strongest = record =>
    {
        TestTrack.Fitting("engine_v8_methanol", "ecu_race", "intake_race", "headers_race", "pipes_race", "radiators_race",
            "clutch_drag")(record);
        (record.haveNos, record.currentnNos, record.nospressure) = (true, 50, TuningLimits.NosPressure.Max);
    };

    readonly TestTrack track = new();

    public void Dispose() => track.Dispose();

    public static TheoryData<string, bool> Runs => new() { { "hatch", false }, { "hatch", true }, { "muscle", false }, { "muscle", true } };

    /// <summary>Flat out with the game's own clutch and shifts, nitrous all the way, from idle or with the clutch dropped at the limiter.</summary>
    [Theory]
    [MemberData(nameof(Runs))]
    public void A_car_driven_flat_out_over_every_length_of_the_strip_is_slower_than_its_pace(string model, bool droppedClutch)
    {
        var change = model == "muscle" ? Strongest : null;
        var car = track.Car(model, change, easy: false);
        var pace = Pace.Of(TestTrack.Record(model, change));
        car.vc.DrivesItself = true;
        car.vc.input.Boost = true;
        if (droppedClutch)
        {
            car.vc.powertrain.clutch.isAutomatic = false;
            (car.vc.input.Clutch, car.vc.input.Brakes) = (0, 1);
            car.vc.powertrain.transmission.ShiftInto(1);
            car.vc.input.Throttle = 1;
            track.World.Seconds(2);
            (car.vc.input.Clutch, car.vc.input.Brakes) = (1, 0);
        }
        var (start, started) = (car.nrb.Position.Z, Clock.Now);
        car.vc.input.Throttle = 1;
        car.vc.powertrain.clutch.isAutomatic = true;
        foreach (var metres in RaceFactors.Lengths)
        {
            track.Until(() => car.nrb.Position.Z - start >= metres, within: 300);
            var driven = Clock.Now - started;
            var least = pace.StandingSeconds(metres);
            output.WriteLine($"{model}{(droppedClutch ? " dropped clutch" : "")} {metres} m: {driven:F2} s driven, {least:F2} s least, "
                + $"margin {driven - least:F2} s ({driven / least:F2}x)");
            Assert.True(driven > least, $"{metres} m took {driven:F2} s, under the least {least:F2} s.");
        }
    }
}
