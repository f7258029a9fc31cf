namespace Dandeh.Engine.Text;

/// <summary>Invisible marks that settle the direction of mixed text.</summary>
public static class Bidi
{
    /// <summary>Put before a number in a Persian text, it keeps the number with the Latin unit that follows.</summary>
    public const string LeftToRight = "\u200E";
}
