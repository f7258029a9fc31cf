namespace Dandeh.Contracts.Cars;

/// <summary>The 24 places on a car that hold a body part, in the order of the car record.</summary>
public enum BodySlot
{
    frontAcc, RearAcc, roofAcc, exhaust, fbumper, flight, fwide, glass, hand, hood, interior, rbumper, rlight, roof, rooflight, rs,
    rwide, sidemirror, sideskirt, spoiler, tank, wing, zeh, driver,
}
