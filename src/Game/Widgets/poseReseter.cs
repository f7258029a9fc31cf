namespace Dandeh.Game.Widgets;

/// <summary>Puts a node back to a local position and to local Euler angles.</summary>
public sealed class poseReseter : Component
{
    public required Node go;
    public Vector3 pose, rotation;

    public void resetPose() => go.LocalPosition = pose;

    public void resetRotation() => go.LocalEuler = rotation;

    public void resetRotationAndPose()
    {
        resetPose();
        resetRotation();
    }
}
