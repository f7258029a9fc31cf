using System.Text.Json;
using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Cars;

/// <summary>The stored form of the car on one garage spot: readable by every player, written only for its owner.</summary>
public sealed partial class saveCarValues : CarSetup
{
    /// <summary>Version key and counter, compared with those of a local copy.</summary>
    [JsonPropertyOrder(-1)] public string? ssk = "";
    [JsonPropertyOrder(-1)] public int st;
    [JsonPropertyOrder(-1)] public bool haveCarOnSpot;

    [JsonPropertyOrder(-1)]
    public string? ecu_preset, clutch_preset, gearbox_preset, intake_preset, engacc_preset, headers_preset, chassis_preset,
        engmount_preset, transfercase_preset, induction_preset, fbrake_preset, rbrake_preset, brakeaids_preset, suspension_preset,
        frim_preset, rrim_preset, ftire_preset, rtire_preset, coolant_preset, waterpump_preset, motoroil_preset, oilpump_preset,
        oilfilter_preset, diffs_preset, camshaft_preset, block_preset, head_preset, headgascet_preset, crankshaft_preset,
        pistonandrods_preset, valves_preset, sparkplugs_preset, wires_preset, injectors_preset, throttle_preset, fuelpump_preset,
        pipes_preset, radiators_preset, engine_preset;

    /// <summary>The car model's name.</summary>
    [JsonPropertyOrder(-1)] public string? cp;

    [JsonPropertyOrder(-1)]
    public string? frontAcc, RearAcc, roofAcc, exhaust, fbumper, flight, fwide, glass, hand, hood, interior, rbumper, rlight, roof,
        rooflight, rs, rwide, sidemirror, sideskirt, spoiler, tank, wing, zeh, driver;

    [JsonPropertyOrder(1)] public bool haveNos;
    [JsonPropertyOrder(3)] public bool HavePlate;

    /// <summary>Engine wear and body damage: 0 is new, 1 is destroyed.</summary>
    [JsonPropertyOrder(3)] public float currentdamage, currenthealth;
    [JsonPropertyOrder(3)] public float currentnNos, cleanliness = 1;

    [JsonPropertyOrder(5)] public string? currentFuelDet = FuelCode.Default;
    [JsonPropertyOrder(5)] public float coolantpercent = 1, oilPercent = 1, fee;

    /// <summary>0 normal, 1 impounded, 2 crashed.</summary>
    [JsonPropertyOrder(5)] public int stateInd;

    /// <summary>The engine registered for this car at the police station.</summary>
    [JsonPropertyOrder(5)] public string? allowedEngine = "";

    /// <exception cref="JsonException">The text is not a car record.</exception>
    public static saveCarValues Parse(string json) =>
        Json.Read<saveCarValues>(json) ?? throw new JsonException("A car record must be an object.");

    public string ToJson() => Json.Write(this);
}
