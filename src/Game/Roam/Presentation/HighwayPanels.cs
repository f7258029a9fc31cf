namespace Dandeh.Game.Roam;

/// <summary>Everything on the screen that the highway's director writes to.</summary>
public sealed class HighwayPanels
{
    /// <summary>By the director's lane: the car ahead in it, and the mark that the player is in it.</summary>
    public required DistanceSign[] Lanes;
    public required Node[] LaneMarks;

    /// <summary>The car ahead in the player's own lane, once it comes near in time.</summary>
    public required LaneWarning Ahead;

    public required DistanceSign Bump, Camera, Police, Rival;
    public required Image BumpIcon;

    public required Node Offer, Race, Chase, Destination;

    /// <summary>In the offer in place of its stake, while the stake can't yet be known.</summary>
    public required Node StakeWaiting;
    public required Button Accept;
    public required Label OfferText, DestinationText, Timer;
    public required Bar RaceBar, ChaseBar, DestinationBar;

    public required PassingNotice CameraFine, CrashFine, NearMiss, Escaped, Won, Lost, RaceRefused, TimesUp;

    /// <summary>The two ways that a drive ends badly.</summary>
    public required Node Crashed, Caught;
}
