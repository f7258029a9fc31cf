/*
 * Loads each axle's wheel size, rim size and pressure into sliders on enabling, together with the
 * range each may take, and copies the sliders back to the car in every frame. The ranges are
 * worked out only on enabling, so they reflect the model and rims the car had at that moment.
 */
namespace Dandeh.Game.Garage.Tuning;

/// <summary>Tunes wheel size, rim size and tyre pressure. Its sliders write straight into the loaded car.</summary>
public sealed class rmAdjust : Component
{
    public required carValues cv;
    public required Tuner fwsize, rwsize, frsize, rrsize, fwpressure, rwpressure;

    protected override void OnEnable()
    {
        fwsize.Load(cv.fwheelsize, TuningLimits.WheelSize(cv.cp, cv.cp.fwsize));
        rwsize.Load(cv.rwheelsize, TuningLimits.WheelSize(cv.cp, cv.cp.rwsize));
        LoadRim(frsize, cv.frimSize);
        LoadRim(rrsize, cv.rrimSize);
        LoadPressure(fwpressure, cv.fwPressure, cv.frim_preset);
        LoadPressure(rwpressure, cv.rwPressure, cv.rrim_preset);
    }

    protected override void OnFrame()
    {
        (cv.fwheelsize, cv.frimSize, cv.fwPressure) = (fwsize.Value, frsize.Value, fwpressure.Value);
        (cv.rwheelsize, cv.rrimSize, cv.rwPressure) = (rwsize.Value, rrsize.Value, rwpressure.Value);
    }

    static void LoadRim(Tuner tuner, float size) => tuner.Load(size, TuningLimits.RimSize);

    /// <summary>
    /// The range depends on the axle's rim preset, so front and rear can differ.
    /// </summary>
    static void LoadPressure(Tuner tuner, float pressure, partsPreset rim) => tuner.Load(pressure, TuningLimits.Pressure(rim));
}
