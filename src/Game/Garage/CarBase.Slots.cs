/*
 * Holds the presets fitted to a car in two arrays, one for parts and one for body parts, each
 * indexed by the slot's enum value. The public indexers return references into these arrays, and
 * the named properties go through the indexers, so a write by name and a read by slot meet in the
 * same element. ICarParts and Fitted give readers the same current contents. Writing a slot only
 * swaps the preset; physics and sprites follow when an update method is called.
 */
namespace Dandeh.Game.Garage;

public abstract partial class CarBase : ICarParts
{
    /// <summary>
    /// Slot values are used directly as indexes, so they have to run from 0 to Count - 1. Readonly
    /// fixes the array, not its elements, which are null until set.
    /// </summary>
    readonly partsPreset[] parts = new partsPreset[Slots.Parts.Count];
    /// <summary>
    /// With 24 body slots the valid indexes are 0 to 23; a slot cast from 24 would throw
    /// IndexOutOfRangeException.
    /// </summary>
    readonly bodyPartsPreset[] bodyParts = new bodyPartsPreset[Slots.Body.Count];

    /// <summary>The car model. Like the slots it is unset until a record has been applied.</summary>
    public carPreset cp = null!;

    /// <summary>The car as the fit rules see it, previews included.</summary>
    public FittedCar Fitted => new(cp, slot => this[slot], slot => this[slot]);

    /// <summary>
    /// Returned by reference, so this[slot] = preset replaces the array element without a setter. A
    /// plain var takes a copy of the reference, and assigning to that leaves the slot alone.
    /// </summary>
    public ref partsPreset this[PartSlot slot] => ref parts[(int)slot];
    /// <summary>
    /// The controllers keep their own reference in bpp, so a change made here reaches them only
    /// when PresentPresets copies the slots over, as updateBodyfull does.
    /// </summary>
    public ref bodyPartsPreset this[BodySlot slot] => ref bodyParts[(int)slot];

    /// <summary>
    /// A field can't implement an interface property, so cp needs this getter.
    /// </summary>
    carPreset ICarParts.Model => cp;
    /// <summary>
    /// The public indexer returns by reference and so can't stand in for the interface's by-value
    /// one. Through the interface a slot can be read but not replaced.
    /// </summary>
    partsPreset ICarParts.this[PartSlot slot] => parts[(int)slot];
    bodyPartsPreset ICarParts.this[BodySlot slot] => bodyParts[(int)slot];

    /// <summary>
    /// Each property from here on is an alias without storage: ecu_preset = x writes the element
    /// that this[PartSlot.ecu] reads.
    /// </summary>
    public ref partsPreset ecu_preset => ref this[PartSlot.ecu];
    public ref partsPreset clutch_preset => ref this[PartSlot.clutch];
    public ref partsPreset gearbox_preset => ref this[PartSlot.gearbox];
    public ref partsPreset intake_preset => ref this[PartSlot.intake];
    public ref partsPreset engacc_preset => ref this[PartSlot.engacc];
    public ref partsPreset headers_preset => ref this[PartSlot.headers];
    public ref partsPreset chassis_preset => ref this[PartSlot.chassis];
    public ref partsPreset engmount_preset => ref this[PartSlot.engmount];
    public ref partsPreset transfercase_preset => ref this[PartSlot.transfercase];
    public ref partsPreset induction_preset => ref this[PartSlot.induction];
    /// <summary>
    /// Chooses the front wheel's disc and caliper pictures, together with the front tyre and rim,
    /// in ChooseWheelSprites.
    /// </summary>
    public ref partsPreset fbrake_preset => ref this[PartSlot.fbrake];
    public ref partsPreset rbrake_preset => ref this[PartSlot.rbrake];
    public ref partsPreset brakeaids_preset => ref this[PartSlot.brakeaids];
    public ref partsPreset suspension_preset => ref this[PartSlot.suspension];
    /// <summary>
    /// Also sets the limits of the front tyre pressure when a record is read, so it must be filled
    /// before ReadAxles runs.
    /// </summary>
    public ref partsPreset frim_preset => ref this[PartSlot.frim];
    public ref partsPreset rrim_preset => ref this[PartSlot.rrim];
    public ref partsPreset ftire_preset => ref this[PartSlot.ftire];
    public ref partsPreset rtire_preset => ref this[PartSlot.rtire];
    public ref partsPreset coolant_preset => ref this[PartSlot.coolant];
    public ref partsPreset waterpump_preset => ref this[PartSlot.waterpump];
    public ref partsPreset motoroil_preset => ref this[PartSlot.motoroil];
    public ref partsPreset oilpump_preset => ref this[PartSlot.oilpump];
    public ref partsPreset oilfilter_preset => ref this[PartSlot.oilfilter];
    public ref partsPreset diffs_preset => ref this[PartSlot.diffs];
    public ref partsPreset camshaft_preset => ref this[PartSlot.camshaft];
    public ref partsPreset block_preset => ref this[PartSlot.block];
    public ref partsPreset head_preset => ref this[PartSlot.head];
    public ref partsPreset headgascet_preset => ref this[PartSlot.headgascet];
    public ref partsPreset crankshaft_preset => ref this[PartSlot.crankshaft];
    public ref partsPreset pistonandrods_preset => ref this[PartSlot.pistonandrods];
    public ref partsPreset valves_preset => ref this[PartSlot.valves];
    public ref partsPreset sparkplugs_preset => ref this[PartSlot.sparkplugs];
    public ref partsPreset wires_preset => ref this[PartSlot.wires];
    public ref partsPreset injectors_preset => ref this[PartSlot.injectors];
    public ref partsPreset throttle_preset => ref this[PartSlot.throttle];
    public ref partsPreset fuelpump_preset => ref this[PartSlot.fuelpump];
    public ref partsPreset pipes_preset => ref this[PartSlot.pipes];
    public ref partsPreset radiators_preset => ref this[PartSlot.radiators];
    public ref partsPreset engine_preset => ref this[PartSlot.engine];

    /// <summary>
    /// OffsetOf decides which body slots move with the model's front offset, which with the rear
    /// one and which stay put; this one follows the front.
    /// </summary>
    public ref bodyPartsPreset frontAcc => ref this[BodySlot.frontAcc];
    public ref bodyPartsPreset RearAcc => ref this[BodySlot.RearAcc];
    public ref bodyPartsPreset roofAcc => ref this[BodySlot.roofAcc];
    public ref bodyPartsPreset exhaust => ref this[BodySlot.exhaust];
    public ref bodyPartsPreset fbumper => ref this[BodySlot.fbumper];
    public ref bodyPartsPreset flight => ref this[BodySlot.flight];
    public ref bodyPartsPreset fwide => ref this[BodySlot.fwide];
    public ref bodyPartsPreset glass => ref this[BodySlot.glass];
    public ref bodyPartsPreset hand => ref this[BodySlot.hand];
    public ref bodyPartsPreset hood => ref this[BodySlot.hood];
    public ref bodyPartsPreset interior => ref this[BodySlot.interior];
    public ref bodyPartsPreset rbumper => ref this[BodySlot.rbumper];
    public ref bodyPartsPreset rlight => ref this[BodySlot.rlight];
    public ref bodyPartsPreset roof => ref this[BodySlot.roof];
    /// <summary>
    /// Moves with the front offset, while roof and roofAcc get none.
    /// </summary>
    public ref bodyPartsPreset rooflight => ref this[BodySlot.rooflight];
    public ref bodyPartsPreset rs => ref this[BodySlot.rs];
    public ref bodyPartsPreset rwide => ref this[BodySlot.rwide];
    public ref bodyPartsPreset sidemirror => ref this[BodySlot.sidemirror];
    public ref bodyPartsPreset sideskirt => ref this[BodySlot.sideskirt];
    public ref bodyPartsPreset spoiler => ref this[BodySlot.spoiler];
    public ref bodyPartsPreset tank => ref this[BodySlot.tank];
    public ref bodyPartsPreset wing => ref this[BodySlot.wing];
    public ref bodyPartsPreset zeh => ref this[BodySlot.zeh];
    /// <summary>
    /// A further body slot needs a case in Controller too, or the loops over Slots.Body would throw
    /// on reaching it.
    /// </summary>
    public ref bodyPartsPreset driver => ref this[BodySlot.driver];
}
