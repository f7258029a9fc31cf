/*
 * Holds the profile's owned items as lists of assets and translates between them and the names
 * kept in a record. ResolveItems, which runs when a record is applied, looks the names up in the
 * game's content and refills the lists; WriteItems, which runs when a record is built, turns the
 * lists back into names. Body parts and tuning parts sit in arrays of lists indexed by the number
 * of their slot or category, and the named properties are only shorter ways to reach those lists.
 * The three text lists need no lookup, so the loading and saving code hands them over directly.
 */
namespace Dandeh.Game.Core;

// The owned items. A load refills the same lists, so they can be held on to; an entry is null where its asset was not found.
public sealed partial class PlayerData
{
    /// <summary>
    /// Readonly fixes the list, not its content: what is added here ends up in the next record that
    /// WriteItems fills.
    /// </summary>
    public readonly List<Template?> repairpacks = [], boxes = [], bottles = [];
    public readonly List<CARaNDKeyPreset?> keys = [];
    public readonly List<carPreset?> junkyardCars = [];

    /// <summary>Plain texts. Unlike the other lists, a load replaces these.</summary>
    public List<string> premiumStickers = [], apparel = [], reports = [];

    /// <summary>
    /// The indexers use the enum's number as the position, so the numbers have to run from 0 to one
    /// less than the length of Slots.Body. A slot left out of Slots.Body would also be skipped by
    /// loading and saving, because both loop over it.
    /// </summary>
    readonly List<bodyPartsPreset?>[] bodyParts = [.. Slots.Body.Select(_ => new List<bodyPartsPreset?>())];
    /// <summary>
    /// Slots.Categories and the numbers of PartCategory are bound by the same rule.
    /// </summary>
    readonly List<Template?>[] parts = [.. Slots.Categories.Select(_ => new List<Template?>())];

    public List<bodyPartsPreset?> this[BodySlot slot] => bodyParts[(int)slot];

    public List<Template?> this[PartCategory category] => parts[(int)category];

    /// <summary>
    /// These return the stored list itself rather than a copy, so adding to hood, for example,
    /// changes what this[BodySlot.hood] returns and what is saved.
    /// </summary>
    public List<bodyPartsPreset?> frontAcc => this[BodySlot.frontAcc];
    public List<bodyPartsPreset?> RearAcc => this[BodySlot.RearAcc];
    public List<bodyPartsPreset?> roofAcc => this[BodySlot.roofAcc];
    public List<bodyPartsPreset?> exhaust => this[BodySlot.exhaust];
    public List<bodyPartsPreset?> fbumper => this[BodySlot.fbumper];
    public List<bodyPartsPreset?> flight => this[BodySlot.flight];
    public List<bodyPartsPreset?> fwide => this[BodySlot.fwide];
    public List<bodyPartsPreset?> glass => this[BodySlot.glass];
    public List<bodyPartsPreset?> hand => this[BodySlot.hand];
    public List<bodyPartsPreset?> hood => this[BodySlot.hood];
    public List<bodyPartsPreset?> interior => this[BodySlot.interior];
    public List<bodyPartsPreset?> rbumper => this[BodySlot.rbumper];
    public List<bodyPartsPreset?> rlight => this[BodySlot.rlight];
    public List<bodyPartsPreset?> roof => this[BodySlot.roof];
    public List<bodyPartsPreset?> rooflight => this[BodySlot.rooflight];
    public List<bodyPartsPreset?> rs => this[BodySlot.rs];
    public List<bodyPartsPreset?> rwide => this[BodySlot.rwide];
    public List<bodyPartsPreset?> sidemirror => this[BodySlot.sidemirror];
    public List<bodyPartsPreset?> sideskirt => this[BodySlot.sideskirt];
    public List<bodyPartsPreset?> spoiler => this[BodySlot.spoiler];
    public List<bodyPartsPreset?> tank => this[BodySlot.tank];
    public List<bodyPartsPreset?> wing => this[BodySlot.wing];
    public List<bodyPartsPreset?> zeh => this[BodySlot.zeh];
    public List<bodyPartsPreset?> driver => this[BodySlot.driver];

    public List<Template?> ecu_preset => this[PartCategory.ecu];
    public List<Template?> clutch_preset => this[PartCategory.clutch];
    public List<Template?> gearbox_preset => this[PartCategory.gearbox];
    public List<Template?> intake_preset => this[PartCategory.intake];
    public List<Template?> engacc_preset => this[PartCategory.engacc];
    public List<Template?> headers_preset => this[PartCategory.headers];
    public List<Template?> chassis_preset => this[PartCategory.chassis];
    public List<Template?> engmount_preset => this[PartCategory.engmount];
    public List<Template?> transfercase_preset => this[PartCategory.transfercase];
    public List<Template?> induction_preset => this[PartCategory.induction];
    public List<Template?> brake_preset => this[PartCategory.brake];
    public List<Template?> brakeaids_preset => this[PartCategory.brakeaids];
    public List<Template?> suspension_preset => this[PartCategory.suspension];
    public List<Template?> rim_preset => this[PartCategory.rim];
    public List<Template?> tire_preset => this[PartCategory.tire];
    public List<Template?> coolant_preset => this[PartCategory.coolant];
    public List<Template?> waterpump_preset => this[PartCategory.waterpump];
    public List<Template?> motoroil_preset => this[PartCategory.motoroil];
    public List<Template?> oilpump_preset => this[PartCategory.oilpump];
    public List<Template?> oilfilter_preset => this[PartCategory.oilfilter];
    public List<Template?> diffs_preset => this[PartCategory.diffs];
    public List<Template?> camshaft_preset => this[PartCategory.camshaft];
    public List<Template?> block_preset => this[PartCategory.block];
    public List<Template?> head_preset => this[PartCategory.head];
    public List<Template?> headgascet_preset => this[PartCategory.headgascet];
    public List<Template?> crankshaft_preset => this[PartCategory.crankshaft];
    public List<Template?> pistonandrods_preset => this[PartCategory.pistonandrods];
    public List<Template?> valves_preset => this[PartCategory.valves];
    public List<Template?> sparkplugs_preset => this[PartCategory.sparkplugs];
    public List<Template?> wires_preset => this[PartCategory.wires];
    public List<Template?> injectors_preset => this[PartCategory.injectors];
    public List<Template?> throttle_preset => this[PartCategory.throttle];
    public List<Template?> fuelpump_preset => this[PartCategory.fuelpump];
    public List<Template?> pipes_preset => this[PartCategory.pipes];
    public List<Template?> radiators_preset => this[PartCategory.radiators];
    public List<Template?> engine_preset => this[PartCategory.engine];

    /// <summary>
    /// Works on the lists in place, so code must not be in the middle of enumerating one of them
    /// when a record is applied.
    /// </summary>
    void ResolveItems(savePlayerdata record)
    {
        const string BodyFolder = "presets/bodyparts/", Packages = "packages/";

        foreach (var slot in Slots.Body)
        {
            // Empty names are dropped, since they would look up the bare folder. The name is tried
            // as stored first and trimmed only if that finds nothing: "x " is looked up as
            // "presets/bodyparts/x " and then as "presets/bodyparts/x".
            Refill(this[slot], record.Items(slot.Key).Where(name => name != ""),
                name => Content.Find<bodyPartsPreset>(BodyFolder + name) ?? Content.Find<bodyPartsPreset>(BodyFolder + name.Trim()));
        }
        // A category has two texts: Key picks the list within the record, ItemFolder the content
        // folder, so changing one does not move the other.
        foreach (var category in Slots.Categories)
            Refill(this[category], record.Items(category.Key), name => Content.Find<Template>($"presets/{category.ItemFolder}/{name}"));
        Refill(repairpacks, record.repairpacks, name => Content.Find<Template>(Packages + name));
        Refill(keys, record.keys, name => Content.Find<CARaNDKeyPreset>(Packages + name));
        Refill(boxes, record.boxes, name => Content.Find<Template>(Packages + name));
        Refill(bottles, record.bottles, name => Content.Find<Template>(Packages + name));
        Refill(junkyardCars, record.junkyardCars, name => Content.Find<carPreset>(BodyFolder + name));
    }

    /// <summary>
    /// Expects a newly made record. The slot and category names are appended to the lists that the
    /// record hands out, so a second call on the same record would double them, while the five
    /// lists at the end are simply replaced.
    /// </summary>
    void WriteItems(savePlayerdata record)
    {
        foreach (var slot in Slots.Body)
            record.Items(slot.Key).AddRange(Names(this[slot]));
        foreach (var category in Slots.Categories)
            record.Items(category.Key).AddRange(Names(this[category]));
        record.repairpacks = Names(repairpacks);
        record.keys = Names(keys);
        record.boxes = Names(boxes);
        record.bottles = Names(bottles);
        record.junkyardCars = Names(junkyardCars);
    }

    /// <summary>
    /// Missing names count as an empty list, and null names are dropped, but a name that finds
    /// nothing still adds a null entry: the names "a", null and "b", with only "a" found, give two
    /// entries, the asset and null. The names are read only after the list was cleared, so they
    /// must not be drawn from that same list.
    /// </summary>
    static void Refill<T>(List<T?> items, IEnumerable<string?>? names, Func<string, T?> find) where T : class
    {
        items.Clear();
        items.AddRange((names ?? []).OfType<string>().Select(find));
    }

    /// <summary>
    /// Null entries have no name and are passed over, so the result can be shorter than the list.
    /// The name comes from the asset, not from the text that it was found by.
    /// </summary>
    static List<string> Names(IEnumerable<Preset?> items) => [.. items.OfType<Preset>().Select(item => item.Name)];

    static List<string> Names(IEnumerable<Template?> items) => [.. items.OfType<Template>().Select(item => item.Name)];
}
