namespace Dandeh.Game.DevTools.Presets;

/// <summary>Gives many models the same factory tuning at once.</summary>
public sealed class carPresetCorrectorTestings : Component
{
    public bool ratiosToo;
    public IReadOnlyList<carPreset> cps = [];

    /// <summary>By gear: entry 0 is not used.</summary>
    public List<float> gearRatios = [];

    public float finalRatio, cutOffCustomDuration, TwoStepRpm, fHandBrake, rHandBrake;
    public int cutOffCustomRpm;

    public void DoIt()
    {
        foreach (var model in cps)
        {
            var record = model.DefaultRecord();
            if (ratiosToo)
                SetRatios(record);
            (record.revlimiterRpmAdjusted, record.revlimiterDurationAdjusted) = (cutOffCustomRpm, cutOffCustomDuration);
            (record.ttrpm, record.fwHBrakePower, record.rwHBrakePower) = (TwoStepRpm, fHandBrake, rHandBrake);
            model.DefaultSaveSrting = record.ToJson();
        }
    }

    /// <summary>Replaces each model's junkyard picture by its name. A model that has none keeps the name it has.</summary>
    public void DoIt2()
    {
        foreach (var model in cps.Where(model => model.carJunkTexture is not null))
            (model.carJunkString, model.carJunkTexture) = (model.carJunkTexture!.Split('/')[^1], null);
    }

    void SetRatios(saveCarValues record)
    {
        (record.stRatio, record.ndRatio, record.rdRatio, record.frthRatio) = (gearRatios[1], gearRatios[2], gearRatios[3], gearRatios[4]);
        (record.ffthRatio, record.sxthRatio, record.svnthRatio) = (gearRatios[5], gearRatios[6], gearRatios[7]);
        record.finalRatio = finalRatio;
    }
}
