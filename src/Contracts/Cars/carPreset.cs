using System.Numerics;

namespace Dandeh.Contracts.Cars;

/// <summary>One car model: its shop data, base figures, layered picture and the body parts made for it.</summary>
public sealed class carPreset : Preset
{
    readonly Dictionary<BodySlot, IReadOnlyList<bodyPartsPreset>> offered = [];

    // Shop data. The cost is in coins when PBC is set.
    public string tagLine = "", carname = "", carJunkString = "", carDetailsEn = "", carDetailsFa = "", engineSpecs = "", chassisSpecs = "";
    public string? carLogo, carJunkTexture;
    public string bgColor = "#FFFFFFFF";
    public int cost, costRepair, unlocklevel;
    public bool exc, PBC, CanBePlated = true;

    /// <summary>The record of this model as it leaves the factory; the catalogue generates it.</summary>
    public string DefaultSaveSrting = "";

    /// <summary>The figures that the junkyard shows.</summary>
    public float weightShow, atractShow, aeroShow, safetyShow, dfShow;

    /// <summary>Base values, to which the fitted parts add. The weight is in kg, without engine and drivetrain.</summary>
    public float weight, atract, enginemaxsize, aero, df, safety, cargoSpace;

    public bool airBrake, smallWheelRange, cantChangeEngine;

    /// <summary>Only the tyres can be changed on that axle.</summary>
    public bool fwLock, rwLock;

    /// <summary>A second engine that the police accept like the factory one.</summary>
    public string otherEng = "";

    // The picture: layer names inside the atlas "carFiles/" + atlas, and where everything sits.
    public string? shadow;
    public string atlas = "", paintS = "", orgS = "", zirpaintS = "", zirorgS = "";
    public Vector3 shadowpose, colliderpose, colliderscale, towpose, fAreo, rAreo, compose, carscale, carpose, enginepose;
    public Vector3 flPose, frPose, rlPose, rrPose, fwshadowpose, rwshadowpose, fpOffset, rpOffset;

    /// <summary>Stock wheel radii in metres.</summary>
    public float fwsize, rwsize;
    public float fwshhadowsize, rwshadowsize;
    public int fwLayer, rwLayer;

    /// <summary>Voice lines, as sound paths.</summary>
    public string[] dialogs = [];

    /// <summary>The body parts offered for a slot; the first is the stock one.</summary>
    public IReadOnlyList<bodyPartsPreset> this[BodySlot slot] { get => offered.GetValueOrDefault(slot, []); set => offered[slot] = value; }

    /// <summary>The price in money, whichever currency it is sold for.</summary>
    public int MoneyValue => PBC ? cost * MoneyPerCoin : cost;

    /// <summary>A fresh copy of the factory record.</summary>
    public saveCarValues DefaultRecord() => saveCarValues.Parse(DefaultSaveSrting);
}
