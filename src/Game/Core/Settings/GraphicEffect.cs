namespace Dandeh.Game.Core;

/// <summary>The costly effects that a player can switch off, in the order of the stored flag string.</summary>
public enum GraphicEffect
{
    WheelradialBlur, heatingEffects, wheelSmokeRing, groundSparks, wheelSparkRingexplode,
    wheelHeatEffect, engineSmoke, exhaustPressureRelease, advancedTireSmoke, basicTireSmoke,
}
