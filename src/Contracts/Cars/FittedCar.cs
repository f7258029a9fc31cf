namespace Dandeh.Contracts.Cars;

/// <summary>A car as the fit rules see it. The garage and the server judge a part by the same rules.</summary>
public sealed record FittedCar(carPreset Model, Func<PartSlot, partsPreset> Part, Func<BodySlot, bodyPartsPreset> Body) : ICarParts
{
    /// <summary>For a filler that names no size.</summary>
    public const int UsualTankLitres = 50;

    /// <summary>The revs by which a tuned limiter stays under those that break the engine, since it overshoots.</summary>
    const float LimiterMargin = 400;

    /// <summary>The parts that change the revs at which the engine breaks.</summary>
    public static readonly PartSlot[] RevRaisers = [PartSlot.engacc, PartSlot.pistonandrods, PartSlot.crankshaft, PartSlot.valves];

    partsPreset ICarParts.this[PartSlot slot] => Part(slot);

    bodyPartsPreset ICarParts.this[BodySlot slot] => Body(slot);

    public FuelKind Fuel => FuelKind.Of(Engine, Part(PartSlot.throttle));

    public float TankLitres => Body(BodySlot.tank).com is not 0 and var litres ? litres : UsualTankLitres;

    /// <summary>The highest that the limiter and the two-step may be tuned with these parts.</summary>
    public float HighestRevLimit =>
        MathF.Max(Engine.maxRpm * (1 + RevRaisers.Sum(slot => Part(slot).maxRpm)) - LimiterMargin, Engine.revlimiterRpm);

    partsPreset Engine => Part(PartSlot.engine);

    /// <summary>Kilograms without cargo, as the car weighs itself: body and parts, the fuel in its tank, the drivetrain.</summary>
    public float KerbWeight(float fuelLitres, bool wheelieBar) =>
        CarFigures.BodyWeightOf(this, CarFigures.BodyPartsWeight(this, fuelLitres), wheelieBar ? CarFigures.WheelieBarKilograms : 0)
        + CarFigures.EngineWeightOf(this);

    float EngineBay => Model.enginemaxsize * (1 + Body(BodySlot.hood).com);

    /// <summary>For a record whose names all resolve.</summary>
    public static FittedCar Of(saveCarValues record) => new(
        Catalogue.Shipped.FindModel(record.cp)!,
        slot => Catalogue.Shipped.FindPart(slot.Category, record[slot])!,
        slot => Catalogue.Shipped.FindBodyPart(record[slot])!);

    /// <summary>Whether a rim takes every type that a tyre is.</summary>
    public static bool Takes(partsPreset rim, partsPreset tyre) => TypesOf(tyre).Zip(TypesOf(rim)).All(type => !type.First || type.Second);

    /// <summary>
    /// Whether a rim can go onto an axle over the tyre that is on it, stock or not. When it can't, the tyre comes off first, and
    /// the stock tyre, which every rim takes, goes on in its place.
    /// </summary>
    public bool KeepsTyre(PartSlot rimSlot, partsPreset rim) => Takes(rim, Part(TyreOf(rimSlot)));

    public static PartSlot RimOf(PartSlot axleSlot) => IsFront(axleSlot) ? PartSlot.frim : PartSlot.rrim;

    public static PartSlot TyreOf(PartSlot axleSlot) => IsFront(axleSlot) ? PartSlot.ftire : PartSlot.rtire;

    public Misfit Judge(PartSlot slot, partsPreset part) => slot.Category switch
    {
        PartCategory.throttle when Engine.diesel || Engine.nitro || Engine.methanol => Misfit.NotPetrol,
        PartCategory.induction when Engine.currentengsize + part.currentengsize > EngineBay => Misfit.InductionTooLarge,
        PartCategory.coolant or PartCategory.waterpump or PartCategory.radiators when Engine.aircooled => Misfit.AirCooled,
        PartCategory.camshaft or PartCategory.head or PartCategory.crankshaft or PartCategory.pistonandrods or PartCategory.valves
            when Engine.rotory => Misfit.Rotary,
        PartCategory.sparkplugs or PartCategory.wires when Engine.diesel => Misfit.Diesel,
        PartCategory.injectors when Engine.carb => Misfit.Carburetted,
        PartCategory.engine when Model.cantChangeEngine => Misfit.EngineIsFixed,
        PartCategory.engine when part.currentengsize > EngineBay => Misfit.EngineTooLarge,
        PartCategory.brake or PartCategory.rim when (IsFront(slot) ? Model.fwLock : Model.rwLock) => Misfit.AxleLocked,
        PartCategory.tire when !Takes(Part(RimOf(slot)), part) => Misfit.TyreType,
        _ => Misfit.None,
    };

    public Misfit Judge(BodySlot slot, bodyPartsPreset part) => slot switch
    {
        _ when !Model[slot].Contains(part) => Misfit.OtherModel,
        BodySlot.rwide when Clash(part, Body(BodySlot.spoiler)) => Misfit.Clashes,
        BodySlot.spoiler when Clash(part, Body(BodySlot.rwide)) => Misfit.Clashes,
        BodySlot.hood when Model.enginemaxsize * (part.com + 1) < Engine.currentengsize + Part(PartSlot.induction).currentengsize =>
            Misfit.HoodTooLow,
        _ => Misfit.None,
    };

    static bool IsFront(PartSlot slot) => slot is PartSlot.fbrake or PartSlot.frim or PartSlot.ftire;

    static bool Clash(bodyPartsPreset a, bodyPartsPreset b) => a.locker != 0 && b.locker != 0 && a.locker != b.locker;

    static bool[] TypesOf(partsPreset part) => [part.wtNormal, part.wtTruck, part.wtoffroad, part.wtslicks, part.wtskinny, part.wtdrag];
}
