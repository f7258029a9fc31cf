namespace Dandeh.Game.Driving;

/// <summary>Rumbles the gamepad for wheelspin and for the engine, as far as the settings allow.</summary>
public sealed class SingleVibrate : Component
{
    const float Strength = 0.5f, ShortestSeconds = 0.04f;

    public required settingManager sm;

    /// <summary>Rumbles for up to a second.</summary>
    public void Vibrate(float intensity)
    {
        if (App.Host.CanRumble)
            App.Host.Rumble(Strength, TimeSpan.FromSeconds(Maths.Clamp(intensity, ShortestSeconds, 1)));
    }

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
