namespace Dandeh.Server.Rules;

/// <summary>The stickers that can't be had in the paint shop: one comes with every fifth level.</summary>
public static class PremiumStickers
{
    public const int LevelsApart = 5;

    /// <summary>Pictures under "decals/", in the order in which they are earned.</summary>
    public static readonly IReadOnlyList<string> Names =
    [
        "premium_laurel", "premium_fire", "premium_wings", "premium_boteh", "premium_neon",
        "premium_gem", "premium_shamseh", "premium_comet", "premium_simorgh", "premium_crown",
    ];

    /// <summary>Call it for each level reached. Gives the name of the sticker that the level brought, if any.</summary>
    public static string? GrantLevelSticker(this Player player, long level)
    {
        const string List = nameof(savePlayerdata.premiumStickers);
        var name = level % LevelsApart == 0 ? Names.ElementAtOrDefault((int)(level / LevelsApart) - 1) : null;
        if (name is null || player.Count(List, name) > 0)
            return null;
        player.Give(List, name);
        return name;
    }
}
