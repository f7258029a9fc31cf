/*
 * Copies the car's class, bay space and engine figures to bars and labels each frame, once the car
 * has been applied.
 */
namespace Dandeh.Game.Garage;

/// <summary>The figures of the car's engine, beside the parts that change them.</summary>
public sealed class castelDets : Component
{
    /// <summary>
    /// A carClass of 300 fills half the bar.
    /// </summary>
    const float HighestClass = 600;

    public required carValues cv;
    public required Bar carClass, spaceImage;
    public required Label engine, space, powert, torque, dur, cooling, saferpm;
    public Color red = Color.Red, yellow = new Color32(255, 180, 0), white = Color.White;

    /// <summary>
    /// Bounds are inclusive and test the unrounded rating: 5 is red, while 5.3 also prints as 5 but
    /// is yellow.
    /// </summary>
    public void colorer(float rating, Label text) => text.Color = rating <= 5 ? red : rating <= 15 ? yellow : white;

    protected override void OnFrame()
    {
        if (!cv.UpdateStageActive)
            return;
        // Runs before PeakTorque is read below, so the label shows this frame's peak.
        cv.Engine.UpdatePeakPowerAndTorque();
        (carClass.Fill, spaceImage.Fill) = (cv.carClass / HighestClass, cv.currentengsize / cv.maxengsize);
        engine.Set($"{cv.engine_preset.partName} / {Bidi.LeftToRight}{cv.engineVolume:F0} cc");
        space.Set($"{cv.currentengsize:F0} / {cv.maxengsize:F0}");
        powert.Set($"{cv.Horsepower:F0} hp");
        torque.Set($"{cv.Engine.PeakTorque:F0} n.m");
        dur.Set($"{cv.damage:F0}");
        cooling.Set($"{cv.cooling:F0}");
        saferpm.Set($"{cv.maxRpm:F0} rpm");
        colorer(cv.damage, dur);
        colorer(cv.cooling, cooling);
    }
}
