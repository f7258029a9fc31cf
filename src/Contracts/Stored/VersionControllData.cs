namespace Dandeh.Contracts.Stored;

/// <summary>Which builds may play, and whether the game is closed for maintenance.</summary>
public sealed class VersionControllData
{
    public bool serverFixing;
    public string? VersionPrev;
    public string? VersionCurrent;
    public string? VersionNext;

    /// <summary>Admitted for listed testers only.</summary>
    public string? versionTest;
    public string? ServerFixingMessage;
}
