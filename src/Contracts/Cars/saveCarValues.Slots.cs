/*
 * Gives access by slot to the part names that a car record keeps in separate fields, so that code
 * can work with a slot chosen at run time. Both indexers go through a Field overload, picked by
 * the enum's type, which returns a reference to the matching field of this record. The getter
 * reads through that reference and the setter assigns through it, so the named fields stay the
 * only storage and a change made either way shows in the other. Names pass through as they are,
 * null included, with no lookup in a catalogue.
 */
namespace Dandeh.Contracts.Cars;

public sealed partial class saveCarValues
{
    /// <summary>The name of the part in a slot.</summary>
    public string? this[PartSlot slot] { get => Field(slot); set => Field(slot) = value; }

    /// <summary>The name of the body part in a slot.</summary>
    public string? this[BodySlot slot] { get => Field(slot); set => Field(slot) = value; }

    /// <summary>
    /// Returns the field itself and not its value, which lets one switch serve both reading and
    /// writing. For example, record[PartSlot.ftire] = "a" gets a reference to ftire_preset and
    /// stores "a" there, leaving rtire_preset as it was.
    /// </summary>
    ref string? Field(PartSlot slot)
    {
        switch (slot)
        {
            case PartSlot.ecu: return ref ecu_preset;
            case PartSlot.clutch: return ref clutch_preset;
            case PartSlot.gearbox: return ref gearbox_preset;
            case PartSlot.intake: return ref intake_preset;
            case PartSlot.engacc: return ref engacc_preset;
            case PartSlot.headers: return ref headers_preset;
            case PartSlot.chassis: return ref chassis_preset;
            case PartSlot.engmount: return ref engmount_preset;
            case PartSlot.transfercase: return ref transfercase_preset;
            case PartSlot.induction: return ref induction_preset;
            case PartSlot.fbrake: return ref fbrake_preset;
            case PartSlot.rbrake: return ref rbrake_preset;
            case PartSlot.brakeaids: return ref brakeaids_preset;
            case PartSlot.suspension: return ref suspension_preset;
            case PartSlot.frim: return ref frim_preset;
            case PartSlot.rrim: return ref rrim_preset;
            case PartSlot.ftire: return ref ftire_preset;
            case PartSlot.rtire: return ref rtire_preset;
            case PartSlot.coolant: return ref coolant_preset;
            case PartSlot.waterpump: return ref waterpump_preset;
            case PartSlot.motoroil: return ref motoroil_preset;
            case PartSlot.oilpump: return ref oilpump_preset;
            case PartSlot.oilfilter: return ref oilfilter_preset;
            case PartSlot.diffs: return ref diffs_preset;
            case PartSlot.camshaft: return ref camshaft_preset;
            case PartSlot.block: return ref block_preset;
            case PartSlot.head: return ref head_preset;
            case PartSlot.headgascet: return ref headgascet_preset;
            case PartSlot.crankshaft: return ref crankshaft_preset;
            case PartSlot.pistonandrods: return ref pistonandrods_preset;
            case PartSlot.valves: return ref valves_preset;
            case PartSlot.sparkplugs: return ref sparkplugs_preset;
            case PartSlot.wires: return ref wires_preset;
            case PartSlot.injectors: return ref injectors_preset;
            case PartSlot.throttle: return ref throttle_preset;
            case PartSlot.fuelpump: return ref fuelpump_preset;
            case PartSlot.pipes: return ref pipes_preset;
            case PartSlot.radiators: return ref radiators_preset;
            // Only the fitted engine changes through this slot; allowedEngine, the one registered
            // with the police, keeps its value.
            case PartSlot.engine: return ref engine_preset;
            // An enum member without a case still compiles but ends up here, so a new slot needs
            // both a field and a case. The setter resolves the reference before it assigns, so a
            // failed write changes nothing.
            default: throw new ArgumentOutOfRangeException(nameof(slot));
        }
    }

    /// <summary>
    /// Works like the overload for technical parts, but here each field has exactly the name of its
    /// slot, capitals included, as in RearAcc.
    /// </summary>
    ref string? Field(BodySlot slot)
    {
        switch (slot)
        {
            case BodySlot.frontAcc: return ref frontAcc;
            case BodySlot.RearAcc: return ref RearAcc;
            case BodySlot.roofAcc: return ref roofAcc;
            case BodySlot.exhaust: return ref exhaust;
            case BodySlot.fbumper: return ref fbumper;
            case BodySlot.flight: return ref flight;
            case BodySlot.fwide: return ref fwide;
            case BodySlot.glass: return ref glass;
            case BodySlot.hand: return ref hand;
            case BodySlot.hood: return ref hood;
            case BodySlot.interior: return ref interior;
            case BodySlot.rbumper: return ref rbumper;
            case BodySlot.rlight: return ref rlight;
            case BodySlot.roof: return ref roof;
            case BodySlot.rooflight: return ref rooflight;
            case BodySlot.rs: return ref rs;
            case BodySlot.rwide: return ref rwide;
            case BodySlot.sidemirror: return ref sidemirror;
            case BodySlot.sideskirt: return ref sideskirt;
            case BodySlot.spoiler: return ref spoiler;
            case BodySlot.tank: return ref tank;
            case BodySlot.wing: return ref wing;
            case BodySlot.zeh: return ref zeh;
            case BodySlot.driver: return ref driver;
            // Reached by a value outside the listed slots, such as a number cast to BodySlot;
            // reads and writes both throw.
            default: throw new ArgumentOutOfRangeException(nameof(slot));
        }
    }
}
