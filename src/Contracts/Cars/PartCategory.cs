namespace Dandeh.Contracts.Cars;

/// <summary>The 36 kinds of technical part, in stored order. Brakes, rims and tyres serve both axles.</summary>
public enum PartCategory
{
    ecu, clutch, gearbox, intake, engacc, headers, chassis, engmount, transfercase, induction, brake, brakeaids, suspension, rim, tire,
    coolant, waterpump, motoroil, oilpump, oilfilter, diffs, camshaft, block, head, headgascet, crankshaft, pistonandrods, valves,
    sparkplugs, wires, injectors, throttle, fuelpump, pipes, radiators, engine,
}
