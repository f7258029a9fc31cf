namespace Dandeh.Game.Driving;

/// <summary>Lets the camera fall behind a car that accelerates, and run ahead of one that brakes.</summary>
public sealed class accCam : Component
{
    /// <summary>m/s². A crash is a hundred times this, and would throw the car out of the picture.</summary>
    const float MostFelt = 25;

    public required GRecorder gr;
    public required dg_simpleCamFollow2 cam;

    /// <summary>The camera's offset at a steady speed is the sum of these two.</summary>
    public Vector3 defaultValue, tunableOffset;

    /// <summary>Metres per m/s², and the share of the way that it moves per second.</summary>
    public float coef, speed;

    public bool isOn = true;

    protected override void OnStep()
    {
        var wanted = defaultValue + tunableOffset - Vector3.UnitZ * (Maths.Clamp(gr.acceleration, -MostFelt, MostFelt) * coef);
        if (isOn)
            cam.generalOffset = Maths.Lerp(cam.generalOffset, wanted, speed * Clock.Delta);
    }
}
