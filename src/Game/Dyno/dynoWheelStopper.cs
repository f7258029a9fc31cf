using Dandeh.Game.Vehicle;

namespace Dandeh.Game.Dyno;

/// <summary>Lets the run end only once all four wheels stand still.</summary>
public sealed class dynoWheelStopper : Component
{
    const float WarningSeconds = 3;

    public required WheelController[] Wheels;

    /// <summary>The warning.</summary>
    public required Node go;

    /// <summary>The run may end.</summary>
    public readonly Signal ev = new();

    public void AskToEnd()
    {
        if (Wheels.All(wheel => wheel.angularVelocity == 0))
        {
            ev.Fire();
            return;
        }
        go.Active = true;
        CancelDelayedCalls();
        After(WarningSeconds, () => go.Active = false);
    }
}
