using static Dandeh.Contracts.Cars.TuningLimits;

namespace Dandeh.Server.Rules;

/// <summary>
/// What a paid change does to a stored car: which workshops' work it holds, what that costs at least, and the first thing in it
/// that no workshop could have set.
/// </summary>
/// <remarks>
/// Loading a car evens some values out (springs and dampers to its weight, handbrakes to its brakes, tyre pressures to its rims),
/// and a locked setting is held at the model's own value. A value that ends up so is the same setting, not a change.
/// </remarks>
sealed class PaidChange
{
    const float FullTurn = 360;

    readonly saveCarValues was, now, factory;
    readonly FittedCar car;
    readonly (float Lightest, float Heaviest) weight;
    readonly List<string> faults = [];

    public PaidChange(saveCarValues was, saveCarValues now)
    {
        (this.was, this.now, car) = (was, now, FittedCar.Of(was));
        factory = car.Model.DefaultRecord();
        var litres = MathF.Max(car.TankLitres, FuelCode.TryParse(was.currentFuelDet, out var fuel) ? fuel.Litres : 0);
        weight = (car.KerbWeight(0, wheelieBar: false), car.KerbWeight(litres, wheelieBar: true));
        var gearbox = Gearbox();
        var suspension = Suspension();
        var wheels = Wheels();
        KeepUntunable();
        var (kit, refill) = Nitrous();
        var bar = WheelieBar();
        LeastPrice = (kit ? PaidPrices.NosKit : 0) + (refill && !kit ? PaidPrices.NosRefill : 0)
            + (bar ? PaidPrices.WheelieBar : 0) + (gearbox ? PaidPrices.Gearbox : 0)
            + (suspension ? PaidPrices.Suspension : 0) + (wheels ? PaidPrices.Wheels : 0) + (Repaints() ? PaidPrices.Paint : 0);
    }

    public int LeastPrice { get; }

    /// <summary>Says what could not have been set, or null.</summary>
    public string? Fault => faults.FirstOrDefault();

    bool Gearbox()
    {
        var ecu = car.Part(PartSlot.ecu);
        float[] before = [was.stRatio, was.ndRatio, was.rdRatio, was.frthRatio, was.ffthRatio, was.sxthRatio, was.svnthRatio];
        float[] after = [now.stRatio, now.ndRatio, now.rdRatio, now.frthRatio, now.ffthRatio, now.sxthRatio, now.svnthRatio];
        var changed = false;
        for (var gear = 0; gear < Gears.Count; gear++)
            changed |= Slider($"gear {gear + 1}", before[gear], after[gear], Gears[gear]);
        changed |= Slider("reverse", -was.reverseRatio, -now.reverseRatio, Reverse);
        changed |= Slider("final drive", was.finalRatio, now.finalRatio, Final);
        changed |= Slider("cut-off", was.revlimiterRpmAdjusted, now.revlimiterRpmAdjusted, Cutoff(car), ecu.cutoffadjust);
        changed |= Slider("cut-off time", was.revlimiterDurationAdjusted, now.revlimiterDurationAdjusted, CutoffDuration,
            ecu.cutoffdurationadjust);
        changed |= Slider("launch", was.ttrpm, now.ttrpm, Launch(car), ecu.hastt);
        // Loading keeps the split within the slider's own range.
        var split = CentreSplit.Clamp(was.centerdiffRatio);
        return changed | Slider("centre split", split, now.centerdiffRatio, CentreSplit,
            car.Part(PartSlot.transfercase).centerratioadjust, alsoSame: was.centerdiffRatio);
    }

    bool Suspension()
    {
        var fitted = car.Part(PartSlot.suspension);
        var (angles, height, dampers, springs) =
            (fitted.susangleadjust, fitted.susheightadjust, fitted.susdamperadjust, fitted.susspringrateadjust);
        var (frontBrake, rearBrake) = (car.Part(PartSlot.fbrake).BrakePower, car.Part(PartSlot.rbrake).BrakePower);
        var changed = false;
        changed |= Held("front toe", was.fwtoe, now.fwtoe, Toe, angles, factory.fwtoe);
        changed |= Held("rear toe", was.rwtoe, now.rwtoe, Toe, angles, factory.rwtoe);
        changed |= Held("front caster", was.fwcaster, now.fwcaster, Caster, angles, factory.fwcaster);
        changed |= Held("rear caster", was.rwcaster, now.rwcaster, Caster, angles, factory.rwcaster);
        changed |= Held("front camber", was.fwcamber, now.fwcamber, Camber, angles, factory.fwcamber);
        changed |= Held("rear camber", was.rwcamber, now.rwcamber, Camber, angles, factory.rwcamber);
        changed |= Held("front height", was.fwheight, now.fwheight, FrontHeight, height, 0);
        changed |= Held("rear height", was.rwheight, now.rwheight, RearHeight, height, 0);
        changed |= Slider("front travel", was.fwmovement, now.fwmovement, Travel);
        changed |= Slider("rear travel", was.rwmovement, now.rwmovement, Travel);
        changed |= Weighed("front bump", was.fwbump, now.fwbump, Damper, dampers, factory.fwbump);
        changed |= Weighed("rear bump", was.rwbump, now.rwbump, Damper, dampers, factory.rwbump);
        changed |= Weighed("front rebound", was.fwrebound, now.fwrebound, Damper, dampers, factory.fwrebound);
        changed |= Weighed("rear rebound", was.rwrebound, now.rwrebound, Damper, dampers, factory.rwrebound);
        changed |= Weighed("front spring", was.fwspringrate, now.fwspringrate, Spring, springs, factory.fwspringrate);
        changed |= Weighed("rear spring", was.rwspringrate, now.rwspringrate, Spring, springs, factory.rwspringrate);
        // Loading gives a handbrake no more than the axle's brake.
        changed |= Slider("front handbrake", Math.Clamp(was.fwHBrakePower, 0, frontBrake), now.fwHBrakePower, Handbrake(frontBrake),
            alsoSame: was.fwHBrakePower);
        return changed | Slider("rear handbrake", Math.Clamp(was.rwHBrakePower, 0, rearBrake), now.rwHBrakePower, Handbrake(rearBrake),
            alsoSame: was.rwHBrakePower);
    }

    bool Wheels()
    {
        var (frontRim, rearRim) = (Pressure(car.Part(PartSlot.frim)), Pressure(car.Part(PartSlot.rrim)));
        var changed = false;
        changed |= Slider("front wheel", was.fwheelsize, now.fwheelsize, WheelSize(car.Model, car.Model.fwsize));
        changed |= Slider("rear wheel", was.rwheelsize, now.rwheelsize, WheelSize(car.Model, car.Model.rwsize));
        changed |= Slider("front rim", was.frimSize, now.frimSize, RimSize);
        changed |= Slider("rear rim", was.rrimSize, now.rrimSize, RimSize);
        // Loading keeps a pressure within what the rim allows.
        changed |= Slider("front pressure", frontRim.Clamp(was.fwpressure), now.fwpressure, frontRim, alsoSame: was.fwpressure);
        return changed | Slider("rear pressure", rearRim.Clamp(was.rwpressure), now.rwpressure, rearRim, alsoSame: was.rwpressure);
    }

    /// <summary>What no workshop sets: the gears past the seventh, the brakes that come with the parts, wear and driving state.</summary>
    void KeepUntunable()
    {
        Keep("gear 8", was.eigthRatio, now.eigthRatio);
        Keep("gear 9", was.ninthRatio, now.ninthRatio);
        Keep("gear 10", was.tnthRatio, now.tnthRatio);
        Keep("front brake", was.fwBrakePower, now.fwBrakePower, car.Part(PartSlot.fbrake).BrakePower);
        Keep("rear brake", was.rwBrakePower, now.rwBrakePower, car.Part(PartSlot.rbrake).BrakePower);
        // Tyres wear as the car is driven; new ones come from fitting.
        Check("front tyres", now.ftirePercent <= MathF.Max(was.ftirePercent, Math.Clamp(was.ftirePercent, 0, 1)) + Slack(1));
        Check("rear tyres", now.rtirePercent <= MathF.Max(was.rtirePercent, Math.Clamp(was.rtirePercent, 0, 1)) + Slack(1));
        var air = AirPressure;
        Check("front air pressure", Same(was.fPenuPressur, now.fPenuPressur) || air.Holds(now.fPenuPressur));
        Check("rear air pressure", Same(was.rPenuPressur, now.rPenuPressur) || air.Holds(now.rPenuPressur));
    }

    /// <summary>Whether a kit is fitted, and whether the bottle is filled beyond what it held.</summary>
    (bool Kit, bool Refill) Nitrous()
    {
        var kit = !was.haveNos && now.haveNos;
        var filled = now.currentnNos > was.currentnNos + Slack(was.currentnNos);
        Check("nitrous bottle", !filled || (now.haveNos && now.currentnNos <= PaidPrices.FullBottle + Slack(PaidPrices.FullBottle)));
        // Loading holds the pressure within what the engine takes; the slider is there only with a kit.
        var loaded = Math.Clamp(was.nospressure, 0.05f, 5);
        if (!Same(was.nospressure, now.nospressure) && !Same(loaded, now.nospressure))
            Check("nitrous pressure", now.haveNos && NosPressure.Holds(now.nospressure));
        return (kit, filled);
    }

    /// <summary>Whether the bar is bought. Fitting, removing and placing it is free, once it is the car's.</summary>
    bool WheelieBar()
    {
        bool Owns(saveCarValues record) => record.HaveWheelieBar || record.installWheelieBar;
        var placed = was.installWheelieBar != now.installWheelieBar
            | Slider("wheelie bar position", was.WheelieBarX, now.WheelieBarX, WheelieBarX)
            | Slider("wheelie bar height", was.WheelieBarY, now.WheelieBarY, WheelieBarY)
            | Slider("wheelie bar spring", was.WheelieBars, now.WheelieBars, WheelieBarSpring);
        Check("wheelie bar", !placed || Owns(now));
        return !Owns(was) && Owns(now);
    }

    /// <summary>Whether the car wears another paint job. Layers without a picture all look the same.</summary>
    bool Repaints()
    {
        var coat = ColourOf(was.carcolor) != ColourOf(now.carcolor) || was.decalLock != now.decalLock
            || Layer(was.materialSprite, was.materialColor) != Layer(now.materialSprite, now.materialColor);
        return coat || Enumerable.Range(0, CarSetup.DecalCount).Any(slot => !SameSticker(slot));
    }

    bool SameSticker(int slot)
    {
        var before = was.Decal(slot);
        var after = now.Decal(slot);
        if (Layer(before.Sprite, before.Color) != Layer(after.Sprite, after.Color))
            return false;
        if (string.IsNullOrEmpty(before.Sprite))
            return true;
        var turn = MathF.Abs(before.Rotation - after.Rotation) % FullTurn;
        return was.Glass(slot) == now.Glass(slot) && MathF.Min(turn, FullTurn - turn) <= Slack(FullTurn)
            && Same(before.X, after.X) && Same(before.Y, after.Y) && Same(before.ScaleX, after.ScaleX) && Same(before.ScaleY, after.ScaleY);
    }

    static (string? Sprite, uint Colour) Layer(string? sprite, string? colour) =>
        string.IsNullOrEmpty(sprite) ? default : (sprite, ColourOf(colour));

    /// <summary>As the car reads a colour: "#" and six or eight hexadecimal digits, anything else opaque white.</summary>
    static uint ColourOf(string? text)
    {
        const uint White = 0xFFFFFFFF;
        if (text is not ['#', .. var digits] || digits.Length is not (6 or 8)
            || !uint.TryParse(digits, System.Globalization.NumberStyles.AllowHexSpecifier, null, out var value))
            return White;
        return digits.Length == 6 ? value << 8 | 0xFF : value;
    }

    /// <summary>Whether a slider moved. A move must stay in its range, and a locked slider may only show the stored value.</summary>
    /// <param name="alsoSame">A second stored value that counts as no move.</param>
    bool Slider(string name, float stored, float sent, SliderRange range, bool unlocked = true, float? alsoSame = null)
    {
        if (Same(stored, sent) || (alsoSame is { } same && Same(same, sent)))
            return false;
        // A locked slider is only hidden: it still hands on the stored value, as far as its range lets it.
        if (!unlocked)
            Check($"{name} is locked by the fitted parts", Same(range.Clamp(stored), sent));
        else
            Check($"{name} is out of range", range.Holds(sent));
        return true;
    }

    /// <summary>A setting that a locked group holds at the model's own value instead.</summary>
    bool Held(string name, float stored, float sent, SliderRange range, bool unlocked, float held)
    {
        if (Same(stored, sent))
            return false;
        if (unlocked)
            return Slider(name, stored, sent, range);
        Check($"{name} is locked by the fitted parts", Same(held, sent));
        return true;
    }

    /// <summary>A spring or damper, whose range follows the car's weight, which its fuel and wheelie bar change.</summary>
    bool Weighed(string name, float stored, float sent, Func<float, SliderRange> range, bool unlocked, float held)
    {
        var (light, heavy) = (range(weight.Lightest), range(weight.Heaviest));
        bool Evened(float value) => Between(sent, light.Clamp(value), heavy.Clamp(value));
        if (Same(stored, sent) || Evened(stored))
            return false;
        Check($"{name} is {(unlocked ? "out of range" : "locked by the fitted parts")}", unlocked ? light.Or(heavy).Holds(sent) : Evened(held));
        return true;
    }

    void Keep(string name, float stored, float sent, float? alsoSame = null) =>
        Check($"{name} can't be changed here", Same(stored, sent) || (alsoSame is { } same && Same(same, sent)));

    void Check(string fault, bool holds)
    {
        if (!holds)
            faults.Add(fault);
    }

    static bool Same(float a, float b) => MathF.Abs(a - b) <= Slack(MathF.Max(MathF.Abs(a), MathF.Abs(b)));

    static bool Between(float value, float a, float b) =>
        value >= MathF.Min(a, b) - Slack(a) && value <= MathF.Max(a, b) + Slack(b);
}
