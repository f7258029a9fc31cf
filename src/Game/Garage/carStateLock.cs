namespace Dandeh.Game.Garage;

/// <summary>Says in every frame whether the car is impounded, and whether it is wrecked.</summary>
public sealed class carStateLock : Component
{
    public required carValues cv;
    public readonly Signal carIsImpounded = new(), carIsNotImpounded = new(), carIsFed = new(), carIsntFed = new();

    protected override void OnFrame()
    {
        (cv.stateInd == 1 ? carIsImpounded : carIsNotImpounded).Fire();
        (cv.stateInd == 2 ? carIsFed : carIsntFed).Fire();
    }
}
