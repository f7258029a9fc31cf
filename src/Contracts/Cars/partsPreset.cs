using System.Numerics;
using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Cars;

/// <summary>One technical part. A part fills only the groups that its slot reads; pictures and sounds are asset paths.</summary>
public sealed class partsPreset : Preset
{
    [JsonIgnore] public PartCategory Category { get; set; }

    // Shop data. The price is in coins when PBC is set.
    public string partName = "", description = "";
    public int partnumber, partCoast, partInstallCoast, partLvl, installTime;
    public bool installbutton, defaultpart, PBC;

    /// <summary>Engine: cc. Block: the share added to it.</summary>
    public float engineVolume;

    /// <summary>Engine: kW. Other engine parts: a factor on it.</summary>
    public float powernum;

    /// <summary>Share of full power (y) over engine speed as a share of <see cref="peakPwrRpm"/> (x).</summary>
    public Vector2[] powercurve = [];

    /// <summary>Engine: the speed that destroys it. Valves, crankshaft, pistons and accessories: the share added to it.</summary>
    public float maxRpm;

    /// <summary>Engine: rpm. Valves and camshaft: a factor on it.</summary>
    public float peakPwrRpm;

    /// <summary>Terms of the engine's durability and cooling sums: more is better.</summary>
    public float damage, cooling;

    public float engineInertia, stallRpm, lossTrq, rpmMulty, idleRpm, revlimiterRpm, revlimiterDuration, vtechrpm, nospressure, ttrpm;
    public float starterRuntime, starterRpmLimit, starerTrq;
    public string? engSound, idlesound, starterSound;
    public float basevol, basepitch, rangevol, rangepitch;
    public bool revlimiterActive, hastt, hasBackFire, electricfan, cutoffadjust, cutoffdurationadjust;
    public bool diesel, nitro, methanol, rotory, carb, aircooled, vtech;

    // Forced induction. Gain and draw are the power factors at full and at no boost.
    public bool fiEnable, superchargerEnable, BiCharger, hasWastegate;
    public float turboPercent, powergainTurbo, powerDrawTurbo = 1, spoolTimeTurbo;
    public string? turboWhistle, turboFlutter;

    // Clutch (N·m) and gearbox (s).
    public float slipTrq, gearsnumber, shiftduration;
    public float finalRatio, stRatio, ndRatio, rdRatio, frthRatio, ffthRatio, sxthRatio, svnthRatio, eigthRatio, ninthRatio, tnthRatio;
    public float reverseRatio;
    public string? transmitionwine, transmitionshift;
    public bool seqtrans, seqdogtrans, gr3, gr4A, gr4B, gr5, gr6A, gr6B, gr7;

    // Drive layout and differentials.
    public bool fourwd, awd, fwd, rwd, lsd, openDiff, lockDiff, difflockoption, centerlockoption, centerratioadjust, centerdiffislocked;
    public float centerdiffRatio;

    // Brakes.
    public bool abs, tcs;
    public float BrakePower, HBrakePower;
    public string? BrakeDisc, BrakeCal;

    // Suspension.
    public bool susheightadjust, susspringrateadjust, susdamperadjust, susangleadjust, airride, hydroPnue, hydrolic;
    public float wtoe, wcaster, wcamber, wheight, wspringrate, wmovement, wbump, wrebound;

    /// <summary>A tyre's type, or the types of tyre that a rim takes.</summary>
    public bool wtNormal, wtTruck, wtoffroad, wtslicks, wtdrag, wtskinny;

    // Wheels. The rim pictures are names inside the two rim atlases.
    public bool beadLock;
    public float wWeight, wfriction, wdrag, wheelsize, rimSize, rimShadowIntencity = 1;
    public string? TireStatic, TireSpining;
    public string RimStaticString = "", RimSpiningString = "", RimShadowspritestring = "";

    /// <summary>Chassis: a factor on the body's weight. Transfer case: the share added to it. Suspension: kg.</summary>
    public float bodyweight;

    public float engineweight, currentengsize, maxengsize, atract, health, centerofmass, drag, fdownforce, rdownforce;

    /// <summary>The price in money, whichever currency it is sold for.</summary>
    public int MoneyValue => PBC ? partCoast * MoneyPerCoin : partCoast;

    public int SellPrice => MoneyValue / 2;

    /// <summary>What fitting it costs in money: an engine swap is a tenth of the engine's value.</summary>
    public int InstallFee => Category == PartCategory.engine ? MoneyValue / 10 : partInstallCoast;
}
