namespace Dandeh.Game.Garage;

/// <summary>Shows some nodes while the car is dirty and others while it is clean.</summary>
public sealed class DirtLock : Component
{
    const float DirtyBelow = 0.8f;

    public required carValues cv;
    public List<Node> ShowObj = [], DontShowObj = [];

    protected override void OnFrame()
    {
        foreach (var node in ShowObj)
            node.Active = cv.cleanliness < DirtyBelow;
        foreach (var node in DontShowObj)
            node.Active = cv.cleanliness >= DirtyBelow;
    }
}
