/*
 * Holds one result and prints it with at most two decimals.
 */
namespace Dandeh.Bench;

/// <summary>One measurement.</summary>
readonly record struct Figure(string Name, double Value, string Unit)
{
    public override string ToString() => $"{Name} {Value:0.##} {Unit}";
}
