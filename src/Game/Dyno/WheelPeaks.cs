namespace Dandeh.Game.Dyno;

/// <summary>The most that one wheel has done on the dyno, and the gears and speeds it did it at.</summary>
public sealed class WheelPeaks
{
    /// <summary>Revolutions per minute times N·m that make one horsepower.</summary>
    public const float PerHorsepower = 7127;

    public float MaxRPM, MaxTRQ, MaxPWR, TRQR, PWRR;
    public string RPMG = "", TRQG = "", PWRG = "";

    /// <param name="mostTorque">What the engine can give through the gears; a greater torque is only a jolt.</param>
    public void Record(float rpm, float torque, float mostTorque, string gear)
    {
        if (rpm > MaxRPM)
            (MaxRPM, RPMG) = (rpm, gear);
        if (torque > MaxTRQ && torque < mostTorque)
            (MaxTRQ, TRQG, TRQR) = (torque, gear, rpm);
        if (rpm > 0 && rpm * torque / PerHorsepower is var power && power > MaxPWR)
            (MaxPWR, PWRG, PWRR) = (power, gear, rpm);
    }
}
