namespace Dandeh.Game.Driving;

/// <summary>Follows a target rigidly, along the axes whose multiplier is not 0.</summary>
public sealed class dg_simpleCamFollow2 : Component
{
    public Node? target;
    public int axisX, axisY, axisZ;
    public Vector3 generalOffset;

    protected override void OnLateFrame()
    {
        if (target is not null)
            Node.Position = generalOffset + target.Position * new Vector3(axisX, axisY, axisZ);
    }
}
