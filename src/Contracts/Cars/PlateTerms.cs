namespace Dandeh.Contracts.Cars;

/// <summary>What the police ask of a car's engine and condition before they plate it.</summary>
public static class PlateTerms
{
    const float DamageLimit = 0.25f;

    /// <summary>The names of the factory engine, the model's second engine and the registered one, as far as there are such.</summary>
    public static string[] Engines(string? stock, carPreset model, string? registered) =>
        [.. new[] { stock, model.otherEng, registered }.OfType<string>().Where(name => name != "")];

    public static bool IsRepaired(float bodyDamage, float engineWear) => bodyDamage < DamageLimit && engineWear < DamageLimit;
}
