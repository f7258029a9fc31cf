using Dandeh.Game.Vehicle;

namespace Dandeh.Game.Driving;

/// <summary>Hands the dashboard's pedals, levers and keys to the car. Disable it to let a scene drive.</summary>
public sealed class DriverControls : Component
{
    /// <summary>The clutch comes up at these shares of its travel per second: feeling for the bite at idle, and otherwise.</summary>
    const float GentleRelease = 0.3f, QuickRelease = 5;

    /// <summary>Below this speed, in m/s, the car is still pulling away.</summary>
    const float WalkingPace = 1.6f;

    public required VehicleController vc;
    public required ezModeActive EasyClutch;
    public required Pedal ThrottlePedal, BrakePedal, ClutchPedal;
    public required HoldButton Handbrake, Nos, Horn;

    /// <summary>The gear keys work while this control can be reached.</summary>
    public required Control Shifter;

    /// <summary>Holds the brakes and ignores the throttle.</summary>
    public bool Parked;

    public Slider Throttle => ThrottlePedal.Slider;

    public Slider Brake => BrakePedal.Slider;

    /// <summary>1 is the foot off the pedal.</summary>
    public Slider Clutch => ClutchPedal.Slider;

    /// <summary>A gear key that goes down together with the clutch key must find the clutch pressed.</summary>
    protected override void OnStep()
    {
        if (ClutchPedal.IsKeyDown)
            vc.input.Clutch = 0;
    }

    protected override void OnFrame()
    {
        var input = vc.input;
        var (throttle, brake) = (ThrottlePedal.Read(), BrakePedal.Read());
        (input.Throttle, input.Brakes) = Parked ? (0, 1) : (throttle, brake);
        (input.Handbrake, input.Boost, input.Horn) = (Handbrake.IsHeld ? 1 : 0, Nos.IsHeld, Horn.IsHeld);
        WorkClutch(input);
        if (GearKey() is { } gear && Shifter.IsReachable)
            vc.powertrain.transmission.ShiftInto(gear);
    }

    protected override void OnDisable()
    {
        ThrottlePedal.LetGo();
        (vc.input.Throttle, vc.input.Boost, vc.input.Horn) = (0, false, false);
    }

    /// <summary>A key can't be let up slowly, so at idle in the lowest gears the pedal does that by itself.</summary>
    void WorkClutch(VehicleInput input)
    {
        var creeps = Math.Abs(vc.powertrain.transmission.Gear) == 1 && vc.Speed < WalkingPace && input.Throttle < 0.5f;
        ClutchPedal.ReleaseRate = creeps && !EasyClutch.EZmodeOn ? GentleRelease : QuickRelease;
        input.Clutch = ClutchPedal.Read();
        if (input.Clutch < 1)
            EasyClutch.clutchOff();
        else
            EasyClutch.clutchOn();
    }

    int? GearKey()
    {
        for (var gear = 1; gear <= vc.powertrain.transmission.ForwardGearCount; gear++)
        {
            if (Keyboard.Pressed(Key.Digit1 + gear - 1))
                return gear;
        }
        return Keyboard.Pressed(Key.R) ? -1 : Keyboard.Pressed(Key.N) ? 0 : null;
    }
}
