using System.Numerics;

namespace Dandeh.Contracts.Cars;

/// <summary>One body part: a bumper, a hood, a wing, a driver.</summary>
public sealed class bodyPartsPreset : Preset
{
    public string partname = "", usablefor = "";
    public string? logo;
    public int cost, installcost, unlocklevel;
    public bool isdefault;

    /// <summary>What it adds to the model's figures.</summary>
    public float weight, aero, safety, downforce, atractivity, cargoSpace;

    // The picture: layer names inside the atlas "carFiles/" + atlasPath.
    public string atlasPath = "", org = "", paint = "", light = "", brakelight = "", flasherlight = "";
    public Vector3 position, rotation, scale;
    public int layer;

    /// <summary>Hood: the share it adds to the engine bay. Tank: litres. Rear fender: which rear pieces it covers (1 to 3).</summary>
    public float com;

    /// <summary>The workshops that can fit it.</summary>
    public bool lab1, lab2, lab3, lab4, lab5 = true, lab6, lab7, lab8, lab9, lab10;

    /// <summary>A rear fender and a spoiler of different non-zero groups do not go on one car.</summary>
    public int locker;

    public bool IsFittedIn(labType workshop) =>
        ((ReadOnlySpan<bool>)[lab1, lab2, lab3, lab4, lab5, lab6, lab7, lab8, lab9, lab10])[(int)workshop];
}
