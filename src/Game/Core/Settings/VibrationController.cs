/*
 * Rounds a requested strength down to one of 255 steps and passes it to the host if that can
 * rumble.
 */
namespace Dandeh.Game.Core;

/// <summary>Rumbles the gamepad, if there is one.</summary>
public sealed class VibrationController : Component
{
    const float Steps = 255;

    /// <summary>From 0 to 1.</summary>
    public float vibrationPower = 0.5f;

    /// <summary>Milliseconds.</summary>
    public float vibrationtime = 200;

    public void Vibrate() => Vibrate(vibrationPower, vibrationtime);

    public void Vibrate(float power, float time)
    {
        // A power of 0.5 gives 127, sent as about 0.498; one below 1/255 gives 0, so nothing is
        // sent.
        var amplitude = (int)(Maths.Clamp01(power) * Steps);
        if (App.Host.CanRumble && amplitude > 0)
            App.Host.Rumble(amplitude / Steps, TimeSpan.FromMilliseconds((int)time));
    }
}
