namespace Dandeh.Game.Widgets;

/// <summary>Player tags, which the game server does not keep: setting one changes nothing, and nobody has any.</summary>
public static class tagLines
{
    public static void setTag(string tag) { }

    public static void removetag(string tag) { }

    public static void certificate(string tag, Action<bool> answer) => answer(false);
}
