namespace Dandeh.Game.Core;

/// <summary>Spans of seconds in Persian words. Units that are zero are left out.</summary>
public static class DurationText
{
    public const string JustNow = "همین الان";

    /// <summary>Days, hours, minutes and seconds.</summary>
    public static string Full(long seconds) => seconds > 0 ? string.Join(" و ", Units(seconds)) : "0 ثانیه";

    /// <summary>The two largest units.</summary>
    public static string TwoUnits(long seconds) => string.Join(" و ", Units(seconds).Take(2));

    public static string Ago(long seconds) => seconds > 0 ? TwoUnits(seconds) + " پیش" : JustNow;

    static IEnumerable<string> Units(long span)
    {
        (long Count, string Unit)[] units =
            [(span / 86400, " روز"), (span % 86400 / 3600, " ساعت"), (span % 3600 / 60, " دقیقه"), (span % 60, " ثانیه")];
        return units.Where(part => part.Count > 0).Select(part => part.Count + part.Unit);
    }
}
