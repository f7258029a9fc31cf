namespace Dandeh.Game.Avatar;

/// <summary>The names of the avatar's blend shapes.</summary>
public static class FaceShapes
{
    public const string Feminine = "shp_body_feminine", NeckFat = "mod_neck_fat";

    /// <summary>Single features, from -1 to 1.</summary>
    public static readonly IReadOnlyList<string> Features =
    [
        "mod_brow_height", "mod_brow_depth", "mod_jaw_height", "mod_jaw_width", "mod_cheeks_size", "mod_cheekbone_size",
        "mod_nose_height", "mod_nose_width", "mod_nose_out", "mod_nose_size", "mod_mouth_size", "mod_mouth_depth", "mod_mouth_height",
        "mod_eyes_depth", "mod_eyes_height", "mod_eyes_narrow", "mod_chin_size",
    ];

    /// <summary>Whole faces, "shp_head_01" to "shp_head_08", whose weights add up to at most 1.</summary>
    public static readonly IReadOnlyList<string> Heads = [.. Enumerable.Range(1, 8).Select(number => $"shp_head_0{number}")];
}
