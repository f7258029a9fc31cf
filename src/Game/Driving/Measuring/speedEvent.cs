namespace Dandeh.Game.Driving;

/// <summary>Fires each time it is enabled, which a scene does while the car is in a range of speeds.</summary>
public sealed class speedEvent : Component
{
    public readonly Signal onSpeedInRange1 = new();

    protected override void OnEnable() => onSpeedInRange1.Fire();
}
