/*
 * Holds the keys under which body proportions sit among a record's shape entries.
 * CharacterCustomization.setBlendshapeByName sends names containing Mark to the bones, and
 * BodyPart ties many of them to drags. Stored leaves out the three footwear values.
 */
namespace Dandeh.Game.Avatar;

/// <summary>The names of the shape entries that drive bones instead of blend shapes.</summary>
public static class BodyValues
{
    /// <summary>
    /// Tested with Contains, so a new bone value must include this text in its name; otherwise it
    /// would be handed to the blend shapes.
    /// </summary>
    public const string Mark = "BodyCustomization";

    /// <summary>
    /// Height, Weight, BreastSize and ButtSize appear in no row of BodyPart.All, so picking a part
    /// never selects them for a drag.
    /// </summary>
    public const string Height = "BodyCustomization_Height";
    public const string Weight = "BodyCustomization_Weight";
    public const string ShoulderWidth = "BodyCustomization_ShoulderWidth";
    public const string WaistSize = "BodyCustomization_WaistSize";
    public const string HipWidth = "BodyCustomization_HipWidth";
    public const string TorsoHeight = "BodyCustomization_TorsoHeight";
    public const string BreastSize = "BodyCustomization_BreastSize";
    public const string ButtSize = "BodyCustomization_ButtSize";
    public const string UpperArmScale = "BodyCustomization_UpperArmScale";
    public const string LowerArmScale = "BodyCustomization_LowerArmScale";
    public const string ThighScale = "BodyCustomization_ThighScale";
    public const string CalfScale = "BodyCustomization_CalfScale";
    public const string NeckScale = "BodyCustomization_NeckScale";
    public const string NeckLength = "BodyCustomization_NeckLength";
    public const string HeadScale = "BodyCustomization_HeadScale";

    // Footwear sets these; they are never stored.
    public const string HeightOffset = "BodyCustomization_HeightOffset";
    public const string FootRotation = "BodyCustomization_FootRotation";
    public const string BallRotation = "BodyCustomization_BallRotation";

    /// <summary>The values that a player can set.</summary>
    public static readonly IReadOnlyList<string> Stored =
    [
        Height, Weight, ShoulderWidth, WaistSize, HipWidth, TorsoHeight, BreastSize, ButtSize,
        UpperArmScale, LowerArmScale, ThighScale, CalfScale, NeckScale, NeckLength, HeadScale,
    ];
}
