namespace Dandeh.Contracts;

/// <summary>
/// The most, in bytes of UTF-8, that a player may store under each object that the game writes. Each lies well above the largest
/// value that the game itself writes there, which the tests measure.
/// </summary>
public static class StoredLimits
{
    /// <summary>A car record, with every part, body part and sticker slot filled with the longest names that the content has.</summary>
    public const int Car = 16 * 1024;

    /// <summary>The profile without its lists of owned items, which the server keeps as it stored them.</summary>
    public const int ProfileOwnPart = 8 * 1024;

    /// <summary>The whole profile as it is sent, owned items and all: as much as the server takes in one request.</summary>
    public const int Profile = 512 * 1024;

    /// <summary>An avatar with every body value, shape, colour and garment set.</summary>
    public const int Character = 64 * 1024;

    /// <summary>The activity log at its hundred lines.</summary>
    public const int Interactions = 32 * 1024;

    public const int Device = 2048;

    /// <summary>A chat's read marker: one time.</summary>
    public const int ReadMarker = 256;
}
