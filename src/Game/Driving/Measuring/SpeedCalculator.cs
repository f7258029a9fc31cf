using System.Collections;

namespace Dandeh.Game.Driving;

/// <summary>Measures how fast its node moves, without a body.</summary>
public sealed class SpeedCalculator : Component
{
    /// <summary>Metres per second.</summary>
    public float Speed;

    /// <summary>Seconds between two samples.</summary>
    public float UpdateDelay = 0.5f;

    protected override void OnEnable() => StartRoutine(Sample());

    protected override void OnDisable() => StopAllRoutines();

    IEnumerator Sample()
    {
        while (true)
        {
            var last = Node.Position;
            yield return Wait.Seconds(UpdateDelay);
            Speed = Vector3.Distance(Node.Position, last) / UpdateDelay;
        }
    }
}
