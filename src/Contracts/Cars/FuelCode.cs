using System.Globalization;

namespace Dandeh.Contracts.Cars;

/// <summary>What a tank holds: litres, and the factors of its additives (1 is plain fuel). Stored as seven numbers joined by ",".</summary>
public readonly record struct FuelCode(float Litres, float Power, float Damage, float Heat, float Reap, float Knock, float Consume)
{
    public const string Default = "15,1,1,1,1,1,1";

    public static FuelCode Plain(float litres) => new(litres, 1, 1, 1, 1, 1, 1);

    /// <exception cref="FormatException">The text does not begin with seven numbers.</exception>
    public static FuelCode Parse(string? text) =>
        TryParse(text, out var code) ? code : throw new FormatException($"\"{text}\" is not a fuel code.");

    /// <summary>Reads the first seven numbers. "/" is the Persian decimal mark, and counts as ".".</summary>
    public static bool TryParse(string? text, out FuelCode code)
    {
        code = default;
        string[] pieces = (text ?? "").Replace('/', '.').Split(',');
        Span<float> n = stackalloc float[7];
        if (pieces.Length < n.Length) return false;
        for (int i = 0; i < n.Length; i++)
        {
            if (!float.TryParse(pieces[i], NumberStyles.Float, CultureInfo.InvariantCulture, out n[i]) || !float.IsFinite(n[i]))
                return false;
        }
        code = new FuelCode(n[0], n[1], n[2], n[3], n[4], n[5], n[6]);
        return true;
    }

    /// <summary>This tank after pouring in another liquid: each factor is the mean of the two, weighted by volume.</summary>
    public FuelCode Mix(FuelCode added)
    {
        float total = Litres + added.Litres;
        if (total <= 0) return this with { Litres = 0 };
        float share = added.Litres / total;
        return new FuelCode(total, float.Lerp(Power, added.Power, share), float.Lerp(Damage, added.Damage, share),
            float.Lerp(Heat, added.Heat, share), float.Lerp(Reap, added.Reap, share), float.Lerp(Knock, added.Knock, share),
            float.Lerp(Consume, added.Consume, share));
    }

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{Litres},{Power},{Damage},{Heat},{Reap},{Knock},{Consume}");
}
