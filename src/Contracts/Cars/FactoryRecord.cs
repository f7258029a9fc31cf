namespace Dandeh.Contracts.Cars;

/// <summary>Generates the record that a model's "factory" block starts from.</summary>
static class FactoryRecord
{
    const string White = "#FFFFFFFF";

    /// <summary>A new, clean car with the stock part in every slot and nothing worn.</summary>
    public static saveCarValues Neutral(carPreset model, Catalogue catalogue)
    {
        var record = new saveCarValues { haveCarOnSpot = true, cp = model.Name, carcolor = White, materialColor = White };
        foreach (var slot in Slots.Parts) record[slot] = catalogue.StockPart(slot.Category).Name;
        foreach (var slot in Slots.Body) record[slot] = model[slot][0].Name;
        SetDrivetrain(record);
        SetWheels(record, model, catalogue.StockPart(PartCategory.brake).BrakePower);
        for (int i = 0; i < CarSetup.DecalCount; i++)
        {
            var decal = record.Decal(i);
            (decal.Color, decal.ScaleX, decal.ScaleY) = (White, 1, 1);
        }
        return record;
    }

    static void SetDrivetrain(saveCarValues record)
    {
        (record.revlimiterDurationAdjusted, record.nospressure, record.centerdiffRatio) = (0.08f, 1, 0.5f);
        (record.eigthRatio, record.ninthRatio, record.tnthRatio, record.reverseRatio) = (0.5f, 0.45f, 0.4f, -3.4f);
    }

    static void SetWheels(saveCarValues record, carPreset model, float brakePower)
    {
        (record.fwheelsize, record.rwheelsize) = (model.fwsize, model.rwsize);
        record.frimSize = record.rrimSize = record.fwpressure = record.rwpressure = 1;
        record.ftirePercent = record.rtirePercent = record.fPenuPressur = record.rPenuPressur = 1;
        record.fwBrakePower = record.rwBrakePower = record.rwHBrakePower = brakePower;
        record.fwcaster = 4;
    }
}
