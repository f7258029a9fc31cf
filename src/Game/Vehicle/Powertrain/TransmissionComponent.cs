namespace Dandeh.Game.Vehicle;

/// <summary>The gearbox. Gears are numbered −1 for reverse, 0 for neutral and from 1 upwards.</summary>
public sealed partial class TransmissionComponent
{
    /// <summary>Below this speed, in m/s, the car counts as standing.</summary>
    const float Standing = 1.5f;

    /// <summary>The ratios that <see cref="ReconstructGearList"/> puts to use. Reverse ratios are negative.</summary>
    public float[] forwardGears = [3.4f, 2, 1.4f, 1, 0.8f], reverseGears = [-3.3f];
    public float finalGearRatio = 4;

    /// <summary>Seconds without drive per shift.</summary>
    public float shiftDuration = 0.3f;

    /// <summary>The share of the engine's torque that gears and bearings leave for the wheels, which the server's pace counts on.</summary>
    public float efficiency => Pace.DriveEfficiency;

    /// <summary>The kind of gearbox, for the shifter on the dashboard. A dog box shifts without the clutch.</summary>
    public bool seqtrans, seqdogtrans, gr3, gr4A, gr4B, gr5, gr6A, gr6B, gr7;

    /// <summary>A gear was chosen.</summary>
    public readonly Signal onShift = new();

    /// <summary>A gear was refused because the clutch was not pressed.</summary>
    public readonly Signal onGrind = new();

    float[] forward = [];
    float reverse, shiftTimeLeft;
    int? requested;

    public TransmissionComponent() => ReconstructGearList();

    public int Gear { get; private set; }

    public int ForwardGearCount => forward.Length;

    public string GearName => Gear switch { < 0 => "R", 0 => "N", _ => Gear.ToString() };

    public bool IsShifting => shiftTimeLeft > 0;

    /// <summary>Engine turns per wheel turn; 0 in neutral and between two gears.</summary>
    public float Ratio => IsShifting ? 0 : RatioOf(Gear);

    public float RatioOf(int gear) => finalGearRatio * (gear < 0 ? reverse : gear == 0 ? 0 : forward[gear - 1]);

    public void ReconstructGearList()
    {
        (forward, reverse) = (forwardGears, reverseGears[0]);
        Gear = Math.Min(Gear, forward.Length);
    }

    /// <summary>
    /// Asks for a gear in the next step. A manual clutch must be at least half pressed for it, except with a dog box;
    /// an automatic gearbox turns down a gear that would destroy the engine.
    /// </summary>
    public void ShiftInto(int gear) => requested = Maths.Clamp(gear, -1, forward.Length);

    public void ShiftUp() => ShiftInto((requested ?? Gear) + 1);

    public void ShiftDown() => ShiftInto((requested ?? Gear) - 1);

    internal void Step(VehicleController vehicle, float step)
    {
        shiftTimeLeft -= step;
        if (requested is { } gear && gear != Gear)
            Obey(vehicle, Math.Min(gear, forward.Length));
        requested = null;
        if (isAutomatic)
            ShiftByItself(vehicle, step);
    }

    void Obey(VehicleController vehicle, int gear)
    {
        if (gear != 0 && !seqdogtrans && !vehicle.powertrain.clutch.isAutomatic && !isAutomatic && vehicle.input.Clutch >= 0.5f)
        {
            onGrind.Fire();
        }
        else if (!isAutomatic || IsSafe(vehicle, gear))
        {
            Engage(vehicle, gear);
            (restTime, staysInNeutral) = (RestAfterDriversShift, gear == 0);
        }
    }

    void Engage(VehicleController vehicle, int gear)
    {
        var immediate = gear == 0 || (Gear == 0 && vehicle.Speed < Standing);
        (Gear, shiftTimeLeft) = (gear, immediate ? 0 : shiftDuration);
        onShift.Fire();
    }
}
