namespace Dandeh.Contracts.Cars;

/// <summary>The 39 places on a car that hold a technical part, in the order of the car record.</summary>
public enum PartSlot
{
    ecu, clutch, gearbox, intake, engacc, headers, chassis, engmount, transfercase, induction, fbrake, rbrake, brakeaids, suspension,
    frim, rrim, ftire, rtire, coolant, waterpump, motoroil, oilpump, oilfilter, diffs, camshaft, block, head, headgascet, crankshaft,
    pistonandrods, valves, sparkplugs, wires, injectors, throttle, fuelpump, pipes, radiators, engine,
}
