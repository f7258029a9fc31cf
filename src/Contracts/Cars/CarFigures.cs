using static Dandeh.Contracts.Cars.PartSlot;

namespace Dandeh.Contracts.Cars;

/// <summary>
/// What a car's presets add up to where the game and the server must agree: weights, looks, cargo space, engine size, power and class.
/// </summary>
/// <param name="BodyWeight">Kilograms without the engine and the cargo.</param>
/// <param name="EngineWeight">Kilograms of the engine, its charger, the gearbox and the transfer case.</param>
/// <param name="Horsepower">At full boost.</param>
public readonly record struct CarFigures(float BodyWeight, float EngineWeight, float Attractiveness, float EngineVolume, float Horsepower)
{
    public const float KilowattsPerHorsepower = 0.7457f, FuelKilogramsPerLitre = 0.75f;
    public const int WheelieBarKilograms = 50;
    const int AirTankSpace = 50, MostCargoSpace = 1500;

    public static readonly BodySlot[] AllBodyParts = [.. Slots.Body];
    public static readonly PartSlot[] RunningGear = [ftire, rtire, frim, rrim, fbrake, rbrake, suspension];
    public static readonly PartSlot[] Drivetrain = [engine, induction, gearbox, transfercase];

    /// <summary>The pipes count twice.</summary>
    public static readonly PartSlot[] PowerParts =
        [ecu, wires, sparkplugs, pipes, pipes, headers, camshaft, head, valves, injectors, intake, throttle, pistonandrods, block];

    public float KerbWeight => BodyWeight + EngineWeight;

    /// <summary>The figures of a car with this much in its tank.</summary>
    /// <param name="wheelieBar">Whether a fitted wheelie bar is carried; a rival's never is.</param>
    public static CarFigures Of(ICarParts car, FuelCode fuel, bool wheelieBar)
    {
        var charger = Charger(car);
        return new(
            BodyWeightOf(car, BodyPartsWeight(car, fuel.Litres), wheelieBar ? WheelieBarKilograms : 0),
            EngineWeightOf(car),
            BodyPartsAttractiveness(car) + RunningGearAttractiveness(car),
            EngineVolumeOf(car),
            HorsepowerOf(Power(car, fuel.Power, FuelPumpFactor(car)), charger));
    }

    /// <summary>The body, its parts and the fuel, in kilograms.</summary>
    public static float BodyPartsWeight(ICarParts car, float litres) =>
        car.Model.weight + Sum(car, AllBodyParts, static part => part.weight) + litres * FuelKilogramsPerLitre;

    /// <summary>What a stored record's car can carry, as the cargo board compares it with a job's bulk.</summary>
    public static int CargoSpace(ICarParts car) => CargoSpace(car, car[suspension].airride);

    /// <summary>What the car can carry; an air ride's tank takes some.</summary>
    /// <param name="airRide">
    /// Whether the suspension is an air ride, which a stored record has settled at; the running car reads what its last application
    /// left.
    /// </param>
    public static int CargoSpace(ICarParts car, bool airRide) => Math.Clamp(
        (int)(car.Model.cargoSpace + Sum(car, AllBodyParts, static part => part.cargoSpace) - (airRide ? AirTankSpace : 0)),
        0, MostCargoSpace);

    public static float BodyPartsAttractiveness(ICarParts car) => car.Model.atract + Sum(car, AllBodyParts, static part => part.atractivity);

    public static float RunningGearAttractiveness(ICarParts car) => Sum(car, RunningGear, static part => part.atract);

    /// <summary>The body on its chassis and springs, with a wheelie bar if it carries one.</summary>
    public static float BodyWeightOf(ICarParts car, float bodyPartsWeight, int wheelieBarKilograms) => wheelieBarKilograms
        + car[chassis].bodyweight * (bodyPartsWeight * (1 + car[transfercase].bodyweight) + car[suspension].bodyweight);

    public static float EngineVolumeOf(ICarParts car) => car[engine].engineVolume * (1 + car[block].engineVolume);

    public static float EngineWeightOf(ICarParts car) => Sum(car, Drivetrain, static part => part.engineweight);

    /// <summary>The induction part, or the engine with whatever it was built with.</summary>
    public static partsPreset Charger(ICarParts car) => car[induction].defaultpart ? car[engine] : car[induction];

    /// <summary>A charged engine with other injectors than the stock ones is fed by its fuel pump.</summary>
    public static float FuelPumpFactor(ICarParts car) =>
        Charger(car).fiEnable && !car[injectors].defaultpart ? car[fuelpump].powernum : 1;

    /// <summary>Kilowatts before boost, with the fuel's power factor and the fuel pump's.</summary>
    /// <param name="fuelPumpFactor">
    /// <see cref="FuelPumpFactor"/>, which a stored record has settled at; the running car reads what its last application left.
    /// </param>
    public static float Power(ICarParts car, float fuelPower, float fuelPumpFactor) =>
        fuelPower * car[engine].powernum * (fuelPumpFactor + Sum(car, PowerParts, static part => part.powernum - 1));

    public static float HorsepowerOf(float kilowatts, partsPreset charger) =>
        kilowatts * (charger.fiEnable ? charger.powergainTurbo : 1) / KilowattsPerHorsepower;

    /// <summary>A player's car counts less for driving only one axle; a rival's counts in full.</summary>
    public static float ClassFactor(partsPreset transfercase) => transfercase.fwd ? 0.7f : transfercase.rwd ? 0.9f : 1;

    /// <summary>Horsepower to the tonne, after the drive's factor.</summary>
    public static float Class(float classFactor, float horsepower, float kerbWeight) => classFactor * horsepower / kerbWeight * 1000;

    /// <summary>The class of a player's car, which the car ranking shows.</summary>
    public static float ClassOf(ICarParts car, CarFigures figures) =>
        Class(ClassFactor(car[transfercase]), figures.Horsepower, figures.KerbWeight);

    /// <summary>The whole number that the car ranking keeps: halves go to the even neighbour.</summary>
    public static long Ranked(float carClass) => (long)MathF.Round(carClass, MidpointRounding.ToEven);

    static float Sum(ICarParts car, PartSlot[] slots, Func<partsPreset, float> figure)
    {
        var sum = 0f;
        foreach (var slot in slots)
            sum += figure(car[slot]);
        return sum;
    }

    static float Sum(ICarParts car, BodySlot[] slots, Func<bodyPartsPreset, float> figure)
    {
        var sum = 0f;
        foreach (var slot in slots)
            sum += figure(car[slot]);
        return sum;
    }
}
