namespace Dandeh.Driver;

/// <summary>How a step ended in the other process: with the JSON of its result, or with a failure.</summary>
sealed record RemoteOutcome(string? Result, string? Failure)
{
    /// <summary>Sets outcomes apart from whatever else the process prints.</summary>
    public const string Mark = "outcome:";
}
