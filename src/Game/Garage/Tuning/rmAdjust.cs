namespace Dandeh.Game.Garage.Tuning;

/// <summary>Tunes wheel size, rim size and tyre pressure. Its sliders write straight into the loaded car.</summary>
public sealed class rmAdjust : Component
{
    public required carValues cv;
    public required Tuner fwsize, rwsize, frsize, rrsize, fwpressure, rwpressure;

    protected override void OnEnable()
    {
        var (smallest, largest) = (cv.cp.smallWheelRange ? 0.83f : 0.93f, 1.13f);
        fwsize.Load(cv.fwheelsize, cv.cp.fwsize * smallest, cv.cp.fwsize * largest);
        rwsize.Load(cv.rwheelsize, cv.cp.rwsize * smallest, cv.cp.rwsize * largest);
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

    static void LoadRim(Tuner tuner, float size) => tuner.Load(size, 0.85f, 1.3f);

    static void LoadPressure(Tuner tuner, float pressure, partsPreset rim) => tuner.Load(pressure, rim.beadLock ? 0.7f : 0.85f, 1.2f);
}
