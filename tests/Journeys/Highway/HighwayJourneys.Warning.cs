using Dandeh.Game.Roam;
using Xunit.Abstractions;

namespace Dandeh.Journeys.Highway;

// How early a player learns of a car ahead in their own lane.
public sealed partial class HighwayJourneys(ITestOutputHelper output)
{
    /// <summary>The least warning that lets a player who reacts late brake or change lanes.</summary>
    const float EnoughSeconds = 2.5f;

    [Theory]
    [InlineData(60)]
    [InlineData(120)]
    [InlineData(180)]
    public void A_car_ahead_in_the_lane_is_warned_of_seconds_before_the_bumper_reaches_it(float kmh)
    {
        Start("rotary");
        (road.canAddCops, pilot.ObeysLaw) = (false, false);
        pilot.Kmh = kmh;
        pilot.DriveUntil(() => road.Speed * 3.6f > kmh - 3, seconds: 40);
        var (warnings, wasShown, laneSince, lane) = (new List<float>(), false, 0f, road.carLane);
        var shown = new List<float>();
        var start = road.carZodo;
        pilot.DriveUntil(() =>
        {
            if (road.carLane != lane)
                (lane, laneSince) = (road.carLane, road.carZodo);
            var isShown = road.Panels.Ahead.Node.Active;
            // Only a car that comes up in the lane counts, not one that a lane change brings in front.
            if (isShown && !wasShown && road.carZodo - laneSince > 60)
            {
                var (gap, closing) = (road.closestCars[lane] - road.carZ, road.closingSpeeds[lane]);
                warnings.Add((gap - LaneWarning.HalfLengths) / closing);
                shown.Add(RoadShownAhead());
                if (warnings.Count == 1)
                    game.PictureAtEverySize($"highway/lane-warning-{kmh}");
            }
            wasShown = isShown;
            return road.carZodo - start > 3000;
        }, seconds: 300);

        output.WriteLine($"{kmh} km/h: {warnings.Count} warnings, seconds {string.Join(", ", warnings.Select(s => s.ToString("F2")))}; "
            + $"road shown ahead of the bumper {(shown.Count > 0 ? shown.Average() : RoadShownAhead()):F1} m");
        if (kmh < 70)
        {
            // Every car on the road goes faster than this, so none is ever caught up.
            Assert.Empty(warnings);
            return;
        }
        Assert.NotEmpty(warnings);
        Assert.All(warnings, seconds => Assert.True(seconds >= EnoughSeconds, $"{seconds:F2} s of warning"));
    }

    [Fact]
    public void A_newcomer_who_reacts_late_drives_a_first_car_five_kilometres_through_traffic_without_a_crash()
    {
        Start("hatch");
        var newcomer = new NewcomerPilot(game);
        var (crashes, closest, start, frames, pictured) = (0, float.MaxValue, road.carZodo, 0, false);
        road.Panels.CrashFine.Shown.Add(() => crashes++);
        newcomer.DriveUntil(() =>
        {
            frames++;
            if (road.carLane != freeMapManager.BetweenLanes && road.closestCars[road.carLane] != freeMapManager.None)
                closest = MathF.Min(closest, road.closestCars[road.carLane] - road.carZ - LaneWarning.HalfLengths);
            if (newcomer.Warnings == 1 && !pictured)
            {
                game.Picture("highway/newcomer-warned");
                pictured = true;
            }
            return road.carZodo - start > 5000 || crashes > 0 || road.alreadyCrashed;
        }, seconds: 600);

        output.WriteLine($"5 km in {frames * Journey.FrameTime:F0} s, {newcomer.LaneChanges} lane changes, {newcomer.Warnings} warnings, "
            + $"closest {closest:F1} m between bumpers, fines {road.cv.fee}");
        Assert.Equal((0, false), (crashes, road.alreadyCrashed));
        Assert.True(newcomer.Warnings > 0);
        Assert.Equal(0, StoredCar().fee);
    }

    /// <summary>Metres of the own lane that the screen shows ahead of the bumper, where a car ahead first comes into view.</summary>
    float RoadShownAhead()
    {
        var (eye, bumper) = (Camera.Main!, road.carZ + LaneWarning.HalfLengths / 2);
        var x = road.car.Node.Position.X;
        var metres = 0f;
        while (metres < 200 && eye.WorldToScreen(new(x, 0.5f, bumper + metres)).X < Screen.Width)
            metres += 0.25f;
        return metres;
    }
}
