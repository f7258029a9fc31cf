namespace Dandeh.Contracts;

/// <summary>What the highway fines a car, and the most that its fines can add up to in a while.</summary>
/// <remarks>
/// A fine comes with something met on the road: the one speed camera of a drive, a car of the traffic in the player's own
/// direction, each once, or a police car that starts a chase. The traffic adds at most <see cref="DeliveryTerms.MostTraffic"/>
/// cars a try, a try every <see cref="LeastMetresBetweenTries"/> metres driven, after up to four times that many less one in each
/// of the three lanes at the start. A chase starts again only once the last one was caught, which takes a few seconds at the least,
/// or escaped, after which the police need the next stretch of road to come back.
/// </remarks>
public static class HighwayFines
{
    public const int Speeding = 2000, Crash = 2000, Chase = 5000;

    /// <summary>The director tries to add traffic every so many metres; no highway scene tries more often.</summary>
    public const float LeastMetresBetweenTries = 30;

    /// <summary>Caught means the chase meter fell from its middle to nothing, at 90 a second from 500 at the fastest.</summary>
    const float ShortestChaseSeconds = 5;

    const int Lanes = 3, FirstTraffic = Lanes * (4 * DeliveryTerms.MostTraffic - 1);

    /// <summary>Fines that one drive can bring at once: its camera, a chase, and the whole traffic that it starts with.</summary>
    public const float AtOnce = Speeding + Chase + Crash * (FirstTraffic + Lanes);

    /// <summary>The most that the highway can fine a car within that time, driven at no more than that many metres a second.</summary>
    public static float MostWithin(TimeSpan time, float topSpeed)
    {
        var seconds = (float)Math.Max(time.TotalSeconds, 0);
        var crashesPerSecond = DeliveryTerms.MostTraffic / LeastMetresBetweenTries * topSpeed;
        return AtOnce + seconds * (Crash * crashesPerSecond + Chase / ShortestChaseSeconds);
    }
}
