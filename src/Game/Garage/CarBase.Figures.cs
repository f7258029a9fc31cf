using static Dandeh.Contracts.Cars.PartSlot;

namespace Dandeh.Game.Garage;

// What a car's presets add up to. A few figures read others that are worked out later in the same pass, so a load takes two.
public abstract partial class CarBase
{
    const float LeastSum = 0.00001f;

    static readonly BodySlot[] NoseParts =
        [BodySlot.frontAcc, BodySlot.RearAcc, BodySlot.fbumper, BodySlot.flight, BodySlot.fwide, BodySlot.hood];

    static readonly BodySlot[] TailParts = [BodySlot.roof, BodySlot.rbumper, BodySlot.rlight, BodySlot.rwide, BodySlot.spoiler];

    static readonly BodySlot[] FrontAeroParts =
        [BodySlot.frontAcc, BodySlot.fbumper, BodySlot.flight, BodySlot.fwide, BodySlot.hood, BodySlot.rooflight, BodySlot.sidemirror];

    static readonly BodySlot[] RearAeroParts =
    [
        BodySlot.RearAcc, BodySlot.rbumper, BodySlot.rlight, BodySlot.rs,
        BodySlot.rwide, BodySlot.sideskirt, BodySlot.spoiler, BodySlot.wing,
    ];

    static readonly BodySlot[] AllBodyParts = CarFigures.AllBodyParts;
    static readonly PartSlot[] RunningGear = CarFigures.RunningGear;

    static readonly PartSlot[] CoolingParts =
        [engine, block, head, headgascet, valves, radiators, coolant, waterpump, motoroil, oilpump, induction, throttle];

    // The camshaft counts twice for durability.
    static readonly PartSlot[] DurabilityParts =
    [
        engine, engmount, ecu, wires, sparkplugs, pipes, headers, engacc, pistonandrods, block, camshaft, camshaft, head, headgascet,
        valves, fuelpump, injectors, intake, induction, throttle, radiators, coolant, waterpump, oilfilter, oilpump, motoroil, clutch,
        gearbox, transfercase, diffs,
    ];

    /// <summary>The drag coefficient of a body whose aerodynamics add up to 1, and the newtons per point of downforce.</summary>
    public float dragCoef, dfCoef;

    /// <summary>Kilograms.</summary>
    public float bodypartsWeight, bodyweight, engineweight;

    public int wheeliebarweight, cargoSpace;
    public float centerofmass, drag, fdownforce, rdownforce, bodypartsAtract, atract, health, tankCap, maxengsize, currentengsize, carClass;

    /// <summary>Kilowatts before boost.</summary>
    public float powernum;

    /// <summary>A larger <see cref="damage"/> is a more durable engine.</summary>
    public float damage, cooling;

    public float engineVolume, maxRpm, peakPwrRpm, powergainTurbo;

    /// <summary>
    /// The power reads the fuel pump's factor as the last application left it, as the peak power's revs read <see cref="vtech"/>,
    /// the cargo space <see cref="airride"/> and the balance <see cref="engineweight"/>; a car that was never applied holds 0 there.
    /// </summary>
    public float actualFuelPumpPower;

    public bool vtech, fiEnable, airride;

    /// <summary>A twin charger, and its turbo's share of the boost.</summary>
    public bool bichargerEnable;

    /// <inheritdoc cref="bichargerEnable"/>
    public float turbopercent;

    /// <summary>Horsepower at full boost.</summary>
    public float Horsepower => powernum * (fiEnable ? powergainTurbo : 1) / CarFigures.KilowattsPerHorsepower;

    /// <summary>Kilograms without cargo.</summary>
    public float KerbWeight => bodyweight + engineweight;

    /// <summary>The induction part, or the engine with whatever it was built with.</summary>
    public partsPreset Charger => CarFigures.Charger(this);

    private protected virtual float CargoWeight => 0;
    private protected virtual bool CarriesWheelieBar => false;
    private protected virtual float CoolingFactor => 1;
    private protected virtual float DurabilityFactor => 1;
    private protected virtual float EngineBayFactor => 1;
    private protected virtual float ClassFactor => 1;

    /// <summary>Weighs the body and its parts, and moves the centre of mass to suit.</summary>
    public void WeighBody()
    {
        AddUpBodyParts();
        FindBalance();
        bodyweight = LoadedBodyWeight;
        com.centerOfMassOffset = new(0, 0, centerofmass);
    }

    float LoadedBodyWeight => CarFigures.BodyWeightOf(this, bodypartsWeight, wheeliebarweight);

    void WorkOutFigures()
    {
        AddUpBodyParts();
        WorkOutRunningFigures();
        var baseDownforce = cp.df * Pace.BodyDownforceShare;
        fdownforce = dfCoef * (baseDownforce + Sum(FrontAeroParts, static part => part.downforce));
        rdownforce = dfCoef * (baseDownforce + Sum(RearAeroParts, static part => part.downforce));
        cooling = MathF.Max(CoolingFactor * Sum(CoolingParts, static part => part.cooling), LeastSum);
        ReadWheels();
        ChooseWheelSprites();
        vtech = engine_preset.vtech;
        ReadSuspension();
        (fiEnable, powergainTurbo) = (Charger.fiEnable, Charger.powergainTurbo);
        (bichargerEnable, turbopercent) = (Charger.BiCharger, Charger.turboPercent);
        actualFuelPumpPower = CarFigures.FuelPumpFactor(this);
        maxengsize = cp.enginemaxsize * EngineBayFactor;
        currentengsize = engine_preset.currentengsize + induction_preset.currentengsize;
        carClass = CarFigures.Class(ClassFactor, Horsepower, KerbWeight);
    }

    /// <summary>What the suspension can be set for.</summary>
    private protected virtual void ReadSuspension() => airride = suspension_preset.airride;

    /// <summary>The figures that can change while the car is driven.</summary>
    private protected virtual void WorkOutRunningFigures()
    {
        health = cp.safety + Sum(AllBodyParts, static part => part.safety)
            + chassis_preset.health + Sum(RunningGear, static part => part.health);
        cargoSpace = CarFigures.CargoSpace(this, airride);
        drag = dragCoef / Maths.Clamp(cp.aero + Sum(AllBodyParts, static part => part.aero), TopSpeed.LeastAero, TopSpeed.MostAero);
        tankCap = tank.com == 0 ? FittedCar.UsualTankLitres : tank.com;
        FindBalance();
        WorkOutEngine();
        bodyweight = LoadedBodyWeight;
        atract = bodypartsAtract + CarFigures.RunningGearAttractiveness(this);
    }

    void AddUpBodyParts()
    {
        bodypartsWeight = CarFigures.BodyPartsWeight(this, currentFuel);
        bodypartsAtract = CarFigures.BodyPartsAttractiveness(this);
    }

    void FindBalance()
    {
        wheeliebarweight = CarriesWheelieBar ? CarFigures.WheelieBarKilograms : 0;
        var ahead = Sum(NoseParts, static part => part.weight) + engineweight * cp.enginepose.X;
        var behind = Sum(TailParts, static part => part.weight) + wheeliebarweight + 0.5f * CargoWeight;
        centerofmass = cp.compose.Z + 0.001f * (ahead - behind);
    }

    void WorkOutEngine()
    {
        var e = engine_preset;
        engineVolume = CarFigures.EngineVolumeOf(this);
        peakPwrRpm = e.peakPwrRpm * (vtech ? 1 : valves_preset.peakPwrRpm * camshaft_preset.peakPwrRpm);
        powernum = CarFigures.Power(this, powerAdv, actualFuelPumpPower);
        damage = MathF.Max(DurabilityFactor * Sum(DurabilityParts, static part => part.damage), LeastSum);
        maxRpm = e.maxRpm * (1 + Sum(FittedCar.RevRaisers, static part => part.maxRpm));
        engineweight = CarFigures.EngineWeightOf(this);
    }

    float Sum(PartSlot[] slots, Func<partsPreset, float> figure)
    {
        var sum = 0f;
        foreach (var slot in slots)
            sum += figure(this[slot]);
        return sum;
    }

    float Sum(BodySlot[] slots, Func<bodyPartsPreset, float> figure)
    {
        var sum = 0f;
        foreach (var slot in slots)
            sum += figure(this[slot]);
        return sum;
    }
}
