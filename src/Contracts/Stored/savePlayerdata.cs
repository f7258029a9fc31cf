namespace Dandeh.Contracts.Stored;

/// <summary>The stored profile: names, spots and every owned item by asset name. Fields are written in this order.</summary>
public sealed partial class savePlayerdata
{
    /// <summary>The save key.</summary>
    public string? ssk = "";

    /// <summary>The save counter.</summary>
    public int st;
    public string? playerName, username, gmail;

    /// <summary>A snapshot for other readers; the wallet is the source of these.</summary>
    public int money, level, cup;

    /// <summary>The storage key of the selected spot's car record.</summary>
    public string? SelectedCarstring;
    public int wins, loses;

    /// <summary>Whether that spot is the selected one.</summary>
    public bool car1, car2, car3, car4, car5, car6, car7, car8, car9, car10, car11, car12;

    /// <summary>Whether that spot was bought.</summary>
    public bool havecar7, havecar8, havecar9, havecar10, havecar11, havecar12;

    public List<string>? frontAcc, RearAcc, roofAcc, exhaust, fbumper, flight, fwide, glass, hand, hood, interior, rbumper;
    public List<string>? rlight, roof, rooflight, rs, rwide, sidemirror, sideskirt, spoiler, tank, wing, zeh, driver;

    public List<string>? ecu_preset, clutch_preset, gearbox_preset, intake_preset, engacc_preset, headers_preset, chassis_preset;
    public List<string>? engmount_preset, transfercase_preset, induction_preset, brake_preset, brakeaids_preset;
    public List<string>? suspension_preset, rim_preset, tire_preset, coolant_preset, waterpump_preset, motoroil_preset;
    public List<string>? oilpump_preset, oilfilter_preset, diffs_preset, camshaft_preset, block_preset, head_preset;
    public List<string>? headgascet_preset, crankshaft_preset, pistonandrods_preset, valves_preset, sparkplugs_preset;
    public List<string>? wires_preset, injectors_preset, throttle_preset, fuelpump_preset, pipes_preset, radiators_preset;
    public List<string>? engine_preset;

    public List<string>? repairpacks, keys, boxes, junkyardCars;
    public List<string>? premiumStickers = [], bottles = [];

    /// <summary>Counters that are carried along unchanged.</summary>
    public int ntwrtT, ntwrtc1, ntwrtc2, ntwrtc3, ntwrtc4, ntwrtc5;
    public List<string>? Apparel = [];

    /// <summary>Each is the report's text, " | " and the reporter's user id.</summary>
    public List<string>? Reports = [];
}
