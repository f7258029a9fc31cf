using Xunit.Abstractions;
using Dandeh.Game.Garage;

namespace Dandeh.Game.Tests.Vehicle;

/// <summary>The server pays a race by the least time that the car's own figures allow, so no honest drive may beat it.</summary>
public sealed class PaceTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// The fastest car that the catalogue builds: the model and engine with the highest pace, with the strongest part that fits in
    /// every slot that adds power, the grippiest tyres, the quickest gearbox and clutch with the tallest final drive, and a full
    /// bottle of nitrous at the highest pressure that can be tuned.
    /// </summary>
    internal static readonly (string Model, Action<saveCarValues> Build) Fastest = FindFastest();

    static (string, Action<saveCarValues>) FindFastest()
    {
        static void Strongest(saveCarValues record, string engine)
        {
            record.engine_preset = engine;
            PartSlot[] slots = [PartSlot.induction, PartSlot.fuelpump, .. CarFigures.PowerParts.Distinct()];
            foreach (var slot in slots)
            {
                var car = FittedCar.Of(record);
                var best = Catalogue.Shipped.Parts[slot.Category].Where(part => car.Judge(slot, part) == Misfit.None)
                    .MaxBy(part => Pace.Of(FittedCar.Of(With(record, slot, part.Name)), 1, 0).Fastest);
                record[slot] = best?.Name ?? record[slot];
            }
            foreach (var slot in (ReadOnlySpan<PartSlot>)[PartSlot.ftire, PartSlot.rtire])
            {
                var car = FittedCar.Of(record);
                record[slot] = Catalogue.Shipped.Parts[slot.Category].Where(part => car.Judge(slot, part) == Misfit.None)
                    .MaxBy(part => part.wfriction)?.Name ?? record[slot];
            }
            TestTrack.Fitting("gearbox_dog", "clutch_drag")(record);
            (record.haveNos, record.currentnNos, record.nospressure) = (true, 50, TuningLimits.NosPressure.Max);
            record.finalRatio = TuningLimits.Final.Min;
        }

        static saveCarValues With(saveCarValues record, PartSlot slot, string part)
        {
            var copy = saveCarValues.Parse(Json.Write(record));
            copy[slot] = part;
            return copy;
        }

        var builds = from model in Catalogue.Shipped.Models
                     let factory = model.DefaultRecord()
                     from engine in Catalogue.Shipped.Parts[PartCategory.engine]
                     where FittedCar.Of(factory).Judge(PartSlot.engine, engine) == Misfit.None
                     select (Model: model.Name, Build: (Action<saveCarValues>)(record => Strongest(record, engine.Name)));
        return builds.MaxBy(build => Pace.Of(TestTrack.Record(build.Model, build.Build)).Fastest);
    }

    readonly TestTrack track = new();

    public void Dispose() => track.Dispose();

    public static TheoryData<string, bool> Runs => new() { { "hatch", false }, { "hatch", true }, { "fastest", false }, { "fastest", true } };

    /// <summary>Flat out with the game's own clutch and shifts, nitrous all the way, from idle or with the clutch dropped at the limiter.</summary>
    [Theory]
    [MemberData(nameof(Runs))]
    public void A_car_driven_flat_out_over_every_length_of_the_strip_is_slower_than_its_pace(string which, bool droppedClutch)
    {
        var (model, change) = which == "fastest" ? Fastest : (which, null);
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
        output.WriteLine($"{model} {car.engine_preset.Name}: pace {pace.Fastest * 3.6f:F0} km/h at most");
        foreach (var metres in RaceFactors.Lengths)
        {
            track.Until(() => car.nrb.Position.Z - start >= metres, within: 300);
            var (driven, least) = (Clock.Now - started, pace.StandingSeconds(metres));
            output.WriteLine($"{which}{(droppedClutch ? ", clutch dropped" : "")}, {metres} m: {driven:F2} s driven, {least:F2} s least, "
                + $"margin {driven - least:F2} s ({driven / least:F2}x), {car.vc.Speed * 3.6f:F0} km/h at the line");
            Assert.True(driven > least, $"{metres} m took {driven:F2} s, under the least {least:F2} s.");
        }
    }
}
