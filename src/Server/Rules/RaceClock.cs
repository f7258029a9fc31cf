namespace Dandeh.Server.Rules;

/// <summary>Whether a race can have been driven in the time that has passed, by the fastest car that the catalogue can build.</summary>
internal sealed class RaceClock(float topSpeed)
{
    sealed record Fuels(Factors Premium);

    sealed record Factors(float Power, float Damage, float Heat, float Reap, float Knock, float Consume);

    /// <summary>The clock of a catalogue whose strongest pump fuel is the premium one of the fuel rules.</summary>
    public static RaceClock Of(RuleBook rules, Catalogue catalogue) =>
        new(Contracts.Cars.TopSpeed.Highest(catalogue, rules.Tunables<Fuels>("fuel").Premium.Power));

    /// <summary>Refuses a finish that came sooner than any car could have covered the metres since the start.</summary>
    public void RequireTime(double metres, DateTimeOffset started, DateTimeOffset now) =>
        Require((now - started).TotalSeconds >= Contracts.Cars.TopSpeed.LeastSeconds(metres, topSpeed), ErrorCodes.InvalidInput,
            "No car can have driven that far so soon.");
}
