namespace Dandeh.Contracts.Cars;

/// <summary>One programme of the car wash. A wash adds its cleanliness up to "clean"; the one with a bonus sets it outright.</summary>
/// <param name="Kit">The kit that does the same for nothing, if there is one.</param>
public sealed record WashLevel(string Command, float Cleanliness, int Price, bool Bonus = false, string? Kit = null)
{
    public static readonly WashLevel Full = new("WASH2", 1, 850, Kit: "wash"), Polish = new("WASH3", 1.3f, 1800, true, "polish");

    public static IReadOnlyList<WashLevel> All { get; } = [new("WASH0", 0.3f, 350), new("WASH1", 0.6f, 600), Full, Polish];

    /// <summary>A car's cleanliness after this programme, which never takes polish off.</summary>
    public float Applied(float before) => MathF.Max(before, Bonus ? Cleanliness : MathF.Min(before + Cleanliness, 1));
}
