namespace Dandeh.Contracts;

/// <summary>The keys of the server's own storage objects, which every player reads with an empty user id and none writes.</summary>
public static class SystemData
{
    public const string Collection = "System_Data";

    public const string Version = "Version_Controll";
    public const string Testers = "testers";
    public const string Ping = "ping";
    public const string DailyMessage = "dailyMessage";

    /// <summary>The key of a promotion's image address, by its cache file's name without the extension, such as "menuAd".</summary>
    public static string ImageOf(string promotion) => promotion + "Image";

    /// <summary>The key of the link that a promotion opens.</summary>
    public static string LinkOf(string promotion) => promotion + "Link";
}
