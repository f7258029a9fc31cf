using Dandeh.Game.Tests.Vehicle;

namespace Dandeh.Game.Tests.Balance;

/// <summary>What the first minutes on the drag strip buy, and whether the driver feels it.</summary>
public sealed class FirstUpgradeTests : IDisposable
{
    /// <summary>A warm-up, the lights, a quarter mile and the result take about a minute.</summary>
    const int RacesInTenMinutes = 10;

    /// <summary>Less than this on the way to 100 km/h goes unnoticed, in seconds.</summary>
    const float Noticeable = 0.5f;

    readonly TestTrack track = new();

    public void Dispose() => track.Dispose();

    [Fact]
    public void Ten_minutes_of_easy_wins_at_the_first_level_pay_for_a_street_ecu_that_the_stock_hatchback_feels()
    {
        // The least that a win pays: no bonus for weight, looks or engine size, in easy mode, with the hatchback's own factors.
        var win = new RaceFactors(0, 0, 0, RaceFactors.LengthFactor(400), RaceFactors.EasyFactor(true), RaceFactors.Handicap,
            RaceFactors.Handicap).Money(level: 1);
        var ecu = Catalogue.Shipped.FindPart(PartCategory.ecu, "ecu_street")!;
        Assert.True(RacesInTenMinutes * win >= ecu.partCoast + ecu.InstallFee, $"Ten wins pay {RacesInTenMinutes * win}.");

        var stock = track.Accelerate(track.Car("hatch"), 100);
        var tuned = track.Accelerate(track.Car("hatch", TestTrack.Fitting(ecu.Name)), 100);
        Assert.True(stock - tuned >= Noticeable, $"The ecu took 0–100 km/h from {stock:F2} s to {tuned:F2} s.");
    }
}
