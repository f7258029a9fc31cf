namespace Dandeh.Game.Garage;

public sealed partial class enginetotal
{
    const float OverheatsAt = 1.49f;

    static Color Orange => new(1, 0.498f, 0);

    /// <summary>The gauge reads 0 to 1. Heat comes in per second for each unit of strain at full throttle.</summary>
    public float currentTemp = 0.2f, minTemp = 0.2f, maxTemp = 1.5f, tempIncreaseRate = 0.003f;

    /// <summary>From 0 to 1; it rises per second for each N·m that the clutch fails to hold.</summary>
    public float clutchtemp, clutchTempIncrease = 0.0006f, clutchTempDecrease = 0.05f;

    public Image? tempGauge, clutchtempgauge;
    public Node? tempind, fanOn1, fanOn2, fanOff;
    public AudioSource? fanAudio;

    /// <summary>Whether steam rises from the bonnet.</summary>
    public bool IsSteaming { get; private set; }

    void HeatClutch()
    {
        var clutch = vc.powertrain.clutch;
        var excess = Engine.GeneratedTorque - clutch.clutchEngagement * clutch.slipTorque;
        var slips = clutch.clutchEngagement > 0 && excess > 5 && vc.powertrain.transmission.Gear != 0;
        clutchtemp = Maths.Clamp01(clutchtemp + (slips ? excess * clutchTempIncrease : -clutchTempDecrease) * Clock.Delta);
        clutchtempgauge?.Fill = clutchtemp;
        clutch.slipTorque = clutch.sliptorquenum * (1 - 0.5f * clutchtemp);
    }

    /// <summary>Returns the strain: the revs, counted for less while the wind cools a moving car.</summary>
    float HeatEngine()
    {
        var strain = Engine.RPM / (vc.Body.Velocity.Z > 2 ? 350 : 250);
        var heatIn = Engine.revLimiterActive
            ? strain * tempIncreaseRate + nosEffect / 25
            : strain * tempIncreaseRate * Engine.throttlePosition + nosEffect / 50;
        currentTemp = Maths.Clamp(currentTemp + (heatIn - Engine.cooling) * Clock.Delta, minTemp, maxTemp);
        if (currentTemp >= OverheatsAt && !Overheat.HasHappened)
            OH();
        ShowTemperature();
        RunFans();
        vc.soundManager.brakeHissComponent.enabled = cv?.cp.airBrake ?? false;
        vc.damageHandler.damageIntensity = Maths.Clamp(2 - 0.01f * Engine.safetyRate, 0.5f, 2.5f);
        return strain;
    }

    void ShowTemperature()
    {
        tempGauge?.Fill = Maths.Clamp01(currentTemp);
        tempGauge?.Color = currentTemp >= 0.85f ? Color.Red : currentTemp > 0.5f ? Orange : Color.White;
        IsSteaming = currentTemp > 1 && ShowsSmoke || IsSteaming && currentTemp >= 0.7f;
        tempind?.Active = currentTemp >= 0.85f || tempind.Active && currentTemp >= 0.6f;
    }

    /// <summary>An electric fan keeps its speed between 0.35 and 0.65.</summary>
    void RunFans()
    {
        var belted = vc.soundManager.engineFanComponent;
        belted.enabled = !Engine.hasElectricFan;
        belted.volumeRange = vc.soundManager.engineRunningComponent.volumeRange * 0.8f;
        if (!Engine.hasElectricFan)
            fanAudio?.Volume = 0;
        else if (currentTemp <= 0.35f)
            SetFan(fanOff, volume: 0, pitch: 0);
        else if (currentTemp > 0.9f)
            SetFan(fanOn2, volume: 1, pitch: 1);
        else if (currentTemp >= 0.65f)
            SetFan(fanOn1, volume: 0.6f, pitch: 0.9f);
    }

    void SetFan(Node? lit, float volume, float pitch)
    {
        foreach (var lamp in (ReadOnlySpan<Node?>)[fanOff, fanOn1, fanOn2])
            lamp?.Active = lamp == lit;
        fanAudio?.Volume = volume;
        fanAudio?.Pitch = pitch;
    }
}
