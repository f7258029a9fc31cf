namespace Dandeh.Game.Driving;

/// <summary>Rumbles the gamepad for wheelspin and for the engine, as far as the settings allow.</summary>
public sealed class SingleVibrate : Component
{
    const float ShortestSeconds = 0.04f;

    public required settingManager sm;
    public required VibrationController Motor;

    /// <summary>Rumbles for up to a second.</summary>
    public void Vibrate(float intensity) => Motor.Vibrate(Motor.vibrationPower, 1000 * Maths.Clamp(intensity, ShortestSeconds, 1));

    public void _singleVibrate() => Vibrate(0);

    public void wheelSlipVibrate()
    {
        if (sm.vibSpeed)
            Vibrate(0.001f);
    }

    public void engVibrate(float intensity)
    {
        if (sm.vibOther)
            Vibrate(intensity);
    }
}
