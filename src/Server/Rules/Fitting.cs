namespace Dandeh.Server.Rules;

/// <summary>Puts parts on a stored car. What comes off goes to the spares, unless it is stock or used up.</summary>
public static class Fitting
{
    /// <summary>What belongs to an engine and comes off with it.</summary>
    static readonly PartSlot[] EngineUpgrades =
    [
        PartSlot.ecu, PartSlot.intake, PartSlot.engacc, PartSlot.headers, PartSlot.induction, PartSlot.coolant, PartSlot.waterpump,
        PartSlot.motoroil, PartSlot.oilpump, PartSlot.oilfilter, PartSlot.camshaft, PartSlot.block, PartSlot.head, PartSlot.headgascet,
        PartSlot.crankshaft, PartSlot.pistonandrods, PartSlot.valves, PartSlot.sparkplugs, PartSlot.wires, PartSlot.injectors,
        PartSlot.throttle, PartSlot.fuelpump, PartSlot.pipes, PartSlot.radiators,
    ];

    extension(Player player)
    {
        /// <summary>Refuses a part that doesn't fit. Taking it from the spares and charging are the caller's.</summary>
        public void FitPart(saveCarValues car, PartSlot slot, partsPreset part)
        {
            var fitted = FittedCar.Of(car);
            RequireFit(fitted.Judge(slot, part));
            if (slot.Category == PartCategory.rim)
                RequireFit(fitted.KeepsTyre(slot, part) ? Misfit.None : Misfit.TyreType);
            foreach (var upgrade in slot == PartSlot.engine ? EngineUpgrades : [])
                Swap(player, car, upgrade, Catalogue.Shipped.StockPart(upgrade.Category));
            Swap(player, car, slot, part);
            LowerRevLimits(car);
        }

        /// <inheritdoc cref="FitPart"/>
        public void FitBodyPart(saveCarValues car, BodySlot slot, bodyPartsPreset part)
        {
            var fitted = FittedCar.Of(car);
            RequireFit(fitted.Judge(slot, part));
            if (fitted.Body(slot) is { cost: not 0 } old)
                player.Give(slot.Key, old.Name);
            car[slot] = part.Name;
        }
    }

    static void RequireFit(Misfit misfit) => Require(misfit == Misfit.None, ErrorCodes.InvalidSlot, $"The part doesn't fit: {misfit}.");

    static void Swap(Player player, saveCarValues car, PartSlot slot, partsPreset part)
    {
        if (FittedCar.Of(car).Part(slot) is { defaultpart: false } old && !slot.Category.IsConsumable)
            player.Give(slot.Category.Key, old.Name);
        car[slot] = part.Name;
        switch (slot)
        {
            case PartSlot.motoroil: car.oilPercent = 1; break;
            case PartSlot.coolant: car.coolantpercent = 1; break;
            case PartSlot.ftire: car.ftirePercent = 1; break;
            case PartSlot.rtire: car.rtirePercent = 1; break;
            case PartSlot.engine: StartAfresh(car, part); break;
        }
    }

    /// <summary>Limits tuned for a stronger part that has come off would destroy the engine at the first full throttle.</summary>
    static void LowerRevLimits(saveCarValues car)
    {
        var highest = FittedCar.Of(car).HighestRevLimit;
        (car.revlimiterRpmAdjusted, car.ttrpm) = (MathF.Min(car.revlimiterRpmAdjusted, highest), MathF.Min(car.ttrpm, highest));
    }

    /// <summary>The old engine's rev limits could destroy the new one, and the plate holds only for an engine the police know.</summary>
    static void StartAfresh(saveCarValues car, partsPreset engine)
    {
        var model = FittedCar.Of(car).Model;
        (car.currentdamage, car.revlimiterRpmAdjusted) = (0, engine.revlimiterRpm);
        (car.revlimiterDurationAdjusted, car.ttrpm) = (engine.revlimiterDuration, MathF.Min(car.ttrpm, engine.revlimiterRpm));
        car.HavePlate &= new[] { model.DefaultRecord()[PartSlot.engine], model.otherEng, car.allowedEngine }.Contains(engine.Name);
    }
}
