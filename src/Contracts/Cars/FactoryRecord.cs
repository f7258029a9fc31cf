namespace Dandeh.Contracts.Cars;

/// <summary>Generates the parts of a car record that preset files need not spell out.</summary>
static class FactoryRecord
{
    const string White = "#FFFFFFFF";

    /// <summary>Spring and damper forces per kg of car at which it stands at its drawn height and settles in one swing.</summary>
    const float SpringPerKg = 8, BumpPerKg = 3, ReboundPerKg = 4;

    /// <summary>A new, clean car with the stock part in every slot and nothing worn.</summary>
    public static saveCarValues Neutral(carPreset model, Catalogue catalogue)
    {
        var record = new saveCarValues { haveCarOnSpot = true, cp = model.Name, carcolor = White, materialColor = White };
        foreach (var slot in Slots.Parts) record[slot] = catalogue.StockPart(slot.Category).Name;
        foreach (var slot in Slots.Body) record[slot] = model[slot][0].Name;
        (record.eigthRatio, record.ninthRatio, record.tnthRatio, record.reverseRatio) = (0.5f, 0.45f, 0.4f, -3.4f);
        (record.fwheelsize, record.rwheelsize, record.fwcaster, record.rwHBrakePower) = (model.fwsize, model.rwsize, 4, 0.5f);
        record.frimSize = record.rrimSize = record.fwpressure = record.rwpressure = record.nospressure = 1;
        record.ftirePercent = record.rtirePercent = record.fPenuPressur = record.rPenuPressur = 1;
        record.currentFuelDet = FuelCode.Plain(25).ToString();
        for (var i = 0; i < CarSetup.DecalCount; i++)
        {
            var decal = record.Decal(i);
            (decal.Color, decal.ScaleX, decal.ScaleY) = (White, 1, 1);
        }
        return record;
    }

    /// <summary>Sets the tuning that follows from the fitted parts: limiter, launch speed, brakes, centre split and suspension.</summary>
    public static void Tune(saveCarValues record, carPreset model, Catalogue catalogue)
    {
        partsPreset Part(PartSlot slot) => catalogue.FindPart(slot.Category, record[slot])!;
        var engine = Part(PartSlot.engine);
        (record.revlimiterRpmAdjusted, record.revlimiterDurationAdjusted) = (engine.revlimiterRpm, engine.revlimiterDuration);
        record.ttrpm = MathF.Round(engine.revlimiterRpm * 0.6f / 100) * 100;
        (record.fwBrakePower, record.rwBrakePower) = (Part(PartSlot.fbrake).BrakePower, Part(PartSlot.rbrake).BrakePower);
        record.centerdiffRatio = Part(PartSlot.transfercase).centerdiffRatio;

        var drivetrain = Slots.Parts.Sum(slot => Part(slot).engineweight);
        var kg = MathF.Round(model.weight * Part(PartSlot.chassis).bodyweight + drivetrain);

        // The heavier end gets the stiffer springs, so that the car stands level.
        var centreOfMass = model.compose.Z + 0.001f * drivetrain * model.enginepose.X;
        var noseHeavy = Math.Clamp(2 * centreOfMass / (model.frPose.Z - model.rrPose.Z), -0.3f, 0.3f);
        record.fwspringrate = MathF.Round(SpringPerKg * kg * (1 + noseHeavy));
        record.rwspringrate = MathF.Round(SpringPerKg * kg * (1 - noseHeavy));
        record.fwbump = record.rwbump = BumpPerKg * kg;
        record.fwrebound = record.rwrebound = ReboundPerKg * kg;
    }
}
