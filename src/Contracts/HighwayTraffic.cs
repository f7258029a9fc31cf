namespace Dandeh.Contracts;

/// <summary>
/// How much traffic the highway puts on the road, where the game lays it out and the server counts the near misses that it
/// can give. A near miss is a car of the player's own direction passed faster than <see cref="NearMissAbove"/>, once per car.
/// </summary>
public static class HighwayTraffic
{
    /// <summary>Lanes in the player's direction; oncoming cars give no near misses.</summary>
    public const int Lanes = 3;

    /// <summary>Odometer metres between two tries at adding traffic, each of which adds up to the route's density in cars.</summary>
    public const float MetresBetweenTries = 45;

    /// <summary>Metres between two cars of one lane; of two that come closer, the one ahead goes.</summary>
    public const float LeastGap = 24;

    /// <summary>
    /// The stretch that is filled at once when a drive begins, in z up to 20 m short of the city limit, and the tries for each
    /// lane per unit of density.
    /// </summary>
    public const float FirstFillFrom = 150, FirstFillTo = 280;

    public const int FirstFillTriesPerDensity = 4;

    /// <summary>In m/s: a slower pass is no near miss.</summary>
    public const float NearMissAbove = 42;

    /// <summary>
    /// The most near misses that a drive of so many odometer metres can count at a density, by a car that tops out at that speed
    /// (m/s). Every car that can give one is counted as passed: the first fill, each lane at most every <see cref="LeastGap"/>
    /// along its stretch and at most its tries, and then every try of every <see cref="MetresBetweenTries"/> driven, each of which
    /// adds at most the density in cars.
    /// </summary>
    public static int MostNearMisses(double metres, int density, float topSpeed)
    {
        if (topSpeed <= NearMissAbove || density <= 0)
            return 0;
        var fillPerLane = Math.Min(FirstFillTriesPerDensity * density - 1, (int)((FirstFillTo - FirstFillFrom) / LeastGap) + 1);
        return Lanes * fillPerLane + density * (int)(Math.Max(metres, 0) / MetresBetweenTries);
    }
}
