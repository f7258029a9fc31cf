using Dandeh.Contracts.Meeting;

namespace Dandeh.Game.Meeting;

/// <summary>The reports that a profile has already taken from one life of the feed, remembered between visits.</summary>
public sealed class RecordedReports
{
    readonly string key, life;
    readonly HashSet<string> seen;

    sealed record Stored(string Life, HashSet<string> Seen);

    public RecordedReports(string userId, string feedLife)
    {
        (key, life) = ("meetingReports." + userId, feedLife);
        seen = Json.TryRead<Stored>(Prefs.GetString(key)) is { } stored && stored.Life == life ? stored.Seen : [];
    }

    /// <summary>False when this sender's report of this number is known.</summary>
    public bool Add(onlineCmdContainer report)
    {
        if (!seen.Add($"{report.UniqueId} {report.sender}"))
            return false;
        Prefs.SetString(key, Json.Write(new Stored(life, seen)));
        Prefs.Save();
        return true;
    }
}
