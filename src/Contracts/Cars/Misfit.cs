namespace Dandeh.Contracts.Cars;

/// <summary>Why a part can't go on a car.</summary>
public enum Misfit
{
    None,
    NotPetrol, InductionTooLarge, AirCooled, Rotary, Diesel, Carburetted, EngineIsFixed, EngineTooLarge, AxleLocked, TyreType,
    OtherModel, Clashes, HoodTooLow,
}
