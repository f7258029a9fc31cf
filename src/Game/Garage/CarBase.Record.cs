/*
 * Moves a car's state between its live fields and a stored record. Read checks the record first,
 * then fills slots, drivetrain, axles and paint; the slots lead because the tyre pressure limits
 * come from the rims just loaded. Read doesn't apply anything itself, so PutOnCar has to follow to
 * turn the fields into physics and pictures and to tell listeners. WriteSetup goes the other way
 * for the tuning, the paint and the wheelie bar.
 */
using Dandeh.Game.CarData;

namespace Dandeh.Game.Garage;

// Between a car record and the fields that both kinds of car have.
public abstract partial class CarBase
{
    /// <summary>Sets the seven fuel fields from <see cref="currentFuelDet"/>.</summary>
    public void convertCodeToFuel() => Fuel = FuelCode.Parse(currentFuelDet);

    /// <summary>Takes over a record's values. A record that can't be applied is refused whole, with the car unchanged.</summary>
    /// <exception cref="InvalidDataException">The record is damaged.</exception>
    private protected void Read(saveCarValues record)
    {
        // Runs before the first assignment, which is what leaves the car unchanged on a refusal.
        // Null means no fault. A check added further down would throw with the car half
        // overwritten.
        if (Catalogue.Shipped.FaultOf(record) is { } fault)
            throw new InvalidDataException($"The car record is damaged: {fault}.");
        ReadSlots(record);
        ReadDrivetrain(record);
        ReadAxles(record);
        ReadPaint(record);
        (haveNos, currentnNos, cleanliness) = (record.haveNos, record.currentnNos, record.cleanliness);
        (currentdamage, currenthealth, currentFuelDet) = (record.currentdamage, record.currenthealth, record.currentFuelDet);
        // Parses currentFuelDet, so it has to come after the assignment above; earlier, it would
        // fill the fuel fields from the previous text.
        convertCodeToFuel();
    }

    /// <summary>Applies the fields to physics and sprites. The second pass sees the figures that the first has settled.</summary>
    private protected void PutOnCar(Action? onceWeighed = null)
    {
        UpdateStage();
        // Runs between the two passes, so the callback can read what the first one settled, and
        // the second takes in what the callback changes. Null skips it.
        onceWeighed?.Invoke();
        UpdateStage();
        // Reads the front and rear offsets from cp, so a car model must be set by now.
        updateBodypartsStage();
        refresh();
        // Comes last so that listeners find physics and sprites done. If an earlier step throws,
        // it doesn't fire.
        Applied.Fire();
    }

    /// <summary>Writes the tuning, the paint and the wheelie bar.</summary>
    private protected void WriteSetup(CarSetup r)
    {
        (r.revlimiterRpmAdjusted, r.revlimiterDurationAdjusted, r.ttrpm) = (revlimiterRpmAdjusted, revlimiterDurationAdjusted, ttrpm);
        (r.nospressure, r.finalRatio, r.reverseRatio, r.centerdiffRatio) = (nospressure, finalRatio, reverseRatio, centerdiffRatio);
        (r.stRatio, r.ndRatio, r.rdRatio, r.frthRatio, r.ffthRatio) = (stRatio, ndRatio, rdRatio, frthRatio, ffthRatio);
        (r.sxthRatio, r.svnthRatio, r.eigthRatio, r.ninthRatio, r.tnthRatio) = (sxthRatio, svnthRatio, eigthRatio, ninthRatio, tnthRatio);
        (r.fwBrakePower, r.fwHBrakePower, r.rwBrakePower, r.rwHBrakePower) = (fwBrakePower, fwHBrakePower, rwBrakePower, rwHBrakePower);
        (r.fwtoe, r.fwcaster, r.fwcamber, r.fwheight, r.fwmovement) = (fwtoe, fwcaster, fwcamber, fwheight, fwmovement);
        (r.rwtoe, r.rwcaster, r.rwcamber, r.rwheight, r.rwmovement) = (rwtoe, rwcaster, rwcamber, rwheight, rwmovement);
        (r.fwspringrate, r.fwbump, r.fwrebound, r.fPenuPressur) = (fwspringrate, fwbump, fwrebound, fPenuPressur);
        (r.rwspringrate, r.rwbump, r.rwrebound, r.rPenuPressur) = (rwspringrate, rwbump, rwrebound, rPenuPressur);
        (r.ftirePercent, r.fwheelsize, r.frimSize, r.fwpressure) = (ftirePercent, fwheelsize, frimSize, fwPressure);
        (r.rtirePercent, r.rwheelsize, r.rrimSize, r.rwpressure) = (rtirePercent, rwheelsize, rrimSize, rwPressure);
        (r.HaveWheelieBar, r.installWheelieBar) = (HaveWheelieBar, installWheelieBar);
        (r.WheelieBarX, r.WheelieBarY, r.WheelieBars) = (WheelieBarX, WheelieBarY, WheelieBars);
        // A tuning field added to the assignments above also needs its reverse in ReadDrivetrain
        // or ReadAxles, or the stored value won't come back on reading.
        WritePaint(r);
    }

    void ReadSlots(saveCarValues record)
    {
        // The path is the folder of the slot's category with the record's name for that slot
        // joined straight on, so the folder text must bring its own separator.
        foreach (var slot in Slots.Parts)
            this[slot] = Content.Load<partsPreset>(CarContent.PresetFolder(slot.Category) + record[slot])!;
        // The model is looked up in the same folder as the body parts. The null-forgiving mark
        // adds no check at run time: whatever TryLoad returns is stored, here and in the loop
        // below.
        cp = CarContent.TryLoad<carPreset>(CarContent.BodyParts, record.cp)!;
        foreach (var slot in Slots.Body)
            this[slot] = CarContent.TryLoad<bodyPartsPreset>(CarContent.BodyParts, record[slot])!;
    }

    void ReadDrivetrain(CarSetup r)
    {
        (revlimiterRpmAdjusted, revlimiterDurationAdjusted, ttrpm) = (r.revlimiterRpmAdjusted, r.revlimiterDurationAdjusted, r.ttrpm);
        // A value inside the limits stays as it is; one outside becomes the nearer limit. The
        // ratios and rev limiter values are taken as stored.
        nospressure = Math.Clamp(r.nospressure, TopSpeed.LeastNitrousPressure, TopSpeed.MostNitrousPressure);
        centerdiffRatio = TuningLimits.CentreSplit.Clamp(r.centerdiffRatio);
        (finalRatio, reverseRatio) = (r.finalRatio, r.reverseRatio);
        (stRatio, ndRatio, rdRatio, frthRatio, ffthRatio) = (r.stRatio, r.ndRatio, r.rdRatio, r.frthRatio, r.ffthRatio);
        (sxthRatio, svnthRatio, eigthRatio, ninthRatio, tnthRatio) = (r.sxthRatio, r.svnthRatio, r.eigthRatio, r.ninthRatio, r.tnthRatio);
    }

    /// <summary>After the slots, so that tyre pressures are limited by this record's own rims. The rear handbrake is not taken.</summary>
    void ReadAxles(CarSetup r)
    {
        (fwBrakePower, fwHBrakePower, rwBrakePower) = (r.fwBrakePower, r.fwHBrakePower, r.rwBrakePower);
        (fwtoe, fwcaster, fwcamber, fwheight, fwmovement) = (r.fwtoe, r.fwcaster, r.fwcamber, r.fwheight, r.fwmovement);
        (rwtoe, rwcaster, rwcamber, rwheight, rwmovement) = (r.rwtoe, r.rwcaster, r.rwcamber, r.rwheight, r.rwmovement);
        (fwspringrate, fwbump, fwrebound, fPenuPressur) = (r.fwspringrate, r.fwbump, r.fwrebound, r.fPenuPressur);
        (rwspringrate, rwbump, rwrebound, rPenuPressur) = (r.rwspringrate, r.rwbump, r.rwrebound, r.rPenuPressur);
        (ftirePercent, fwheelsize, frimSize, fwPressure) = (r.ftirePercent, r.fwheelsize, r.frimSize, Pressure(r.fwpressure, frim_preset));
        (rtirePercent, rwheelsize, rrimSize, rwPressure) = (r.rtirePercent, r.rwheelsize, r.rrimSize, Pressure(r.rwpressure, rrim_preset));
        (HaveWheelieBar, installWheelieBar) = (r.HaveWheelieBar, r.installWheelieBar);
        (WheelieBarX, WheelieBarY, WheelieBars) = (r.WheelieBarX, r.WheelieBarY, r.WheelieBars);
    }

    /// <summary>
    /// The range depends on the rim passed in, so the same stored pressure can give different
    /// results on different rims. ReadAxles passes the front and rear rims separately.
    /// </summary>
    static float Pressure(float stored, partsPreset rim) => TuningLimits.Pressure(rim).Clamp(stored);
}
