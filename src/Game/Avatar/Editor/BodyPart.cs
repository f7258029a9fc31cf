/*
 * Maps the colliders under the pointer to the body and face values that a drag changes.
 * CC_UI_Manager calls Of with the hovered collider's name when a drag begins, then multiplies the
 * pointer's movement by the part's signs.
 */
namespace Dandeh.Game.Avatar;

/// <summary>A part that the pointer can pick: the region it lights up, and the values that dragging it across and up changes.</summary>
public sealed record BodyPart(string Name, int Region, string Across, string Up, float AcrossSign = 1, float UpSign = -1)
{
    public static readonly BodyPart UpperTorso = new("spine_05", 1, BodyValues.ShoulderWidth, BodyValues.TorsoHeight);

    /// <summary>
    /// Order matters, as Of takes the first name contained in the collider's: "spine_05" must come
    /// before "spine", or the upper torso would be picked as region 2. An empty Across or Up names
    /// no value for that direction. For a name with "_r" the across sign is flipped, so "thigh_r"
    /// gives -1 and "collider_jaw_r" gives 1.
    /// </summary>
    public static readonly IReadOnlyList<BodyPart> All =
    [
        UpperTorso,
        new("spine", 2, BodyValues.WaistSize, ""),
        new("pelvis", 3, BodyValues.HipWidth, ""),
        new("lowerarm", 4, BodyValues.LowerArmScale, ""),
        new("upperarm", 5, BodyValues.UpperArmScale, ""),
        new("thigh", 6, BodyValues.ThighScale, ""),
        new("calf", 7, BodyValues.CalfScale, ""),
        new("head", 8, BodyValues.HeadScale, BodyValues.NeckLength),
        new("neck", 18, BodyValues.NeckScale, BodyValues.NeckLength),
        new("collider_nose", 12, "mod_nose_size", "mod_nose_height", UpSign: 1),
        new("collider_mouth", 13, "mod_mouth_size", "mod_mouth_height", UpSign: 1),
        new("collider_cheekbones", 15, "mod_cheekbone_size", "", AcrossSign: -1),
        new("collider_cheeks", 14, "mod_cheeks_size", "", AcrossSign: -1),
        new("collider_jaw", 16, "mod_jaw_width", "mod_jaw_height", AcrossSign: -1),
        new("collider_chin", 17, "", "mod_chin_size"),
        new("collider_eye", 19, "mod_eyes_narrow", "mod_eyes_height", UpSign: 1),
        new("collider_brow", 20, "", "mod_brow_height"),
    ];

    /// <summary>The first part whose name a collider's name contains.</summary>
    public static BodyPart? Of(string colliderName) =>
        colliderName == "" ? null : All.FirstOrDefault(part => colliderName.Contains(part.Name));
}
