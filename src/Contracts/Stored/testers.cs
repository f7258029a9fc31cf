namespace Dandeh.Contracts.Stored;

/// <summary>The accounts that may play the test version.</summary>
public sealed class testers
{
    /// <summary>User ids, not names.</summary>
    public List<string>? testerNames;
}
