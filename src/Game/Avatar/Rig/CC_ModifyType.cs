/*
 * Selects the case that ModifyBone.Modify runs and the bones that ModifyBone_Manager reaches; None
 * matches no case and changes nothing.
 */
namespace Dandeh.Game.Avatar;

/// <summary>What a bone modifier changes.</summary>
public enum CC_ModifyType
{
    None, ShoulderWidth, HeadSize, LowerWaistSize, MidWaistSize, UpperWaistSize, UpperTorsoSize, TorsoHeight, NeckLength, BreastSize,
    ButtSize, ThighScale, CalfScale, UpperArmScale, LowerArmScale, NeckScale, HipWidth, LegsWidth, HeightOffset, FootRotation,
    BallRotation, Height,
}
