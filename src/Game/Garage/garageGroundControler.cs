namespace Dandeh.Game.Garage;

/// <summary>Puts the floor, and the car's shadow on it, where a place has them.</summary>
public sealed class garageGroundControler : Component
{
    public required GroundShadow shadow;
    public required Node grondCollider;
    public Vector3 shadowPose, groundPose;

    public void setTheGround() => (shadow.generalOffset, grondCollider.LocalPosition) = (shadowPose, groundPose);

    protected override void OnEnable() => setTheGround();
}
