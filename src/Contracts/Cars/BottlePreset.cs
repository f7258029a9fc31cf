namespace Dandeh.Contracts.Cars;

/// <summary>One fuel additive.</summary>
public sealed class BottlePreset : Preset
{
    /// <summary>The fuel that a tank must hold before an additive may be poured in.</summary>
    public const float LeastTankLitres = 5;

    /// <summary>Which of the fuel station's selectors holds it, 1 to 10.</summary>
    public int type;
    public string nameE = "", pic = "", info = "";

    /// <summary>Litres.</summary>
    public float volume;

    /// <summary>The factors of the undiluted additive.</summary>
    public float powerAdv = 1, damageAdv = 1, heatAdv = 1, reapAdv = 1, knockAdv = 1, consumeAdv = 1;

    public FuelCode Contents => new(volume, powerAdv, damageAdv, heatAdv, reapAdv, knockAdv, consumeAdv);
}
