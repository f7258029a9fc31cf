using Dandeh.Game.Driving;

namespace Dandeh.Game.Roam;

/// <summary>Lets the camera look further down the road, and makes room for a car on the shoulder.</summary>
public sealed class cameraPeakHighway : Component
{
    public required accCam acccam;
    public required Camera cam;

    /// <summary>The camera's extra offset while it looks ahead, and while the car is on the shoulder.</summary>
    public Vector3 gotoPoose, shoulderCamX = new(-3, 0, 0);

    /// <summary>Fields of view in degrees: looking ahead, and otherwise.</summary>
    public float gotoField, defField;

    public bool GotoIs, shoulder;

    public void Peaking(bool on) => GotoIs = on;

    public void sshoulder(bool on) => shoulder = on;

    protected override void OnStart() => defField = cam.FieldOfView;

    protected override void OnFrame()
    {
        var looksAhead = GotoIs && !shoulder;
        cam.FieldOfView = Maths.Lerp(cam.FieldOfView, looksAhead ? gotoField : defField, acccam.speed * Clock.Delta);
        acccam.tunableOffset = looksAhead ? gotoPoose : shoulder ? shoulderCamX : Vector3.Zero;
    }
}
