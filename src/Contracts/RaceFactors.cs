using System.Globalization;

namespace Dandeh.Contracts;

/// <summary>What a drag race pays: three bonuses in money and four factors, as the game announces them and the server keeps them.</summary>
public sealed record RaceFactors(
    int atractReward, int weightReward, int volumeReward, float lenghtCoef, float autoCoef, float coefFwdF, float coefStockF)
{
    public const int BasePay = 500, HighestBonus = 1000;

    /// <summary>The factor of front-wheel drive, and of the factory's engine.</summary>
    public const float Handicap = 1.2f;

    const int HighestLevel = 30, BaseCups = 5;

    /// <summary>The distances of the strip, in metres.</summary>
    public static IReadOnlyList<int> Lengths { get; } = [400, 800, 1200, 2000, 4000, 6000];

    public static float LengthFactor(int metres) => metres switch { 2000 => 1.2f, 4000 => 1.5f, 6000 => 2, _ => 1 };

    public static float EasyFactor(bool easy) => easy ? 0.5f : 1;

    public static float LevelFactor(long level) => 1 + 0.05f * Math.Clamp(level, 0, HighestLevel);

    public static int Bonus(double amount) => (int)Math.Clamp(Math.Round(amount), 0, HighestBonus);

    /// <summary>What polish adds to a car's attractiveness, or dirt takes from it.</summary>
    public static float Shine(float cleanliness, float attractiveness) =>
        cleanliness is > 0.8f and <= 1 ? 0 : (cleanliness - 1) * 0.6f * attractiveness;

    /// <summary>The underdog earns more: the heavier car, the smaller engine, the factory's engine, front-wheel drive.</summary>
    public static RaceFactors For(Racer own, Racer rival, int metres, bool easy) => new(
        atractReward: Bonus(Shine(own.Cleanliness, own.Attractiveness) + own.Attractiveness - rival.Attractiveness),
        weightReward: Bonus((own.BodyWeight - rival.BodyWeight) * 0.3),
        volumeReward: Bonus((rival.EngineVolume - own.EngineVolume) * 0.2 * (own.Rotary ? 0.5 : 1)),
        LengthFactor(metres),
        EasyFactor(easy),
        coefFwdF: own.FrontDrive ? Handicap : 1,
        coefStockF: own.FactoryEngine ? Handicap : 1);

    /// <summary>Reads an announcement, keeping every number within what a car can earn; null when it isn't seven numbers.</summary>
    public static RaceFactors? Read(string text, int metres, bool easy)
    {
        var numbers = Array.ConvertAll(text.Split(','), part =>
            float.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : float.NaN);
        return numbers is [var looks, var weight, var volume, _, _, var frontDrive, var stock] && numbers.All(float.IsFinite)
            ? new(Bonus(looks), Bonus(weight), Bonus(volume), LengthFactor(metres), EasyFactor(easy),
                Math.Clamp(frontDrive, 1, Handicap), Math.Clamp(stock, 1, Handicap))
            : null;
    }

    public string Write() => string.Format(CultureInfo.InvariantCulture, "{0} , {1} , {2}  ,  {3} , {4} , {5}  ,{6}",
        atractReward, weightReward, volumeReward, lenghtCoef, autoCoef, coefFwdF, coefStockF);

    public int Money(long level)
    {
        var sum = weightReward + atractReward + volumeReward + BasePay;
        return (int)MathF.Round(coefStockF * (coefFwdF * (LevelFactor(level) * (autoCoef * (lenghtCoef * sum)))));
    }

    public int Cups(long level) => (int)(autoCoef * (LevelFactor(level) * BaseCups));
}
