namespace Dandeh.Game.Vehicle;

/// <summary>The effects a player can switch off, in the order of their characters in the effect flags.</summary>
public enum VehicleEffect
{
    WheelBlur,
    HeatGlow,
    SmokeRing,
    GroundSparks,
    TyreBurst,
    TyreHeatSmoke,
    EngineSmoke,
    ExhaustPuffs,
    AdvancedTyreSmoke,
    BasicTyreSmoke,
}
