using System.Numerics;

namespace Dandeh.Baker.Models;

/// <summary>A joint, placed from its parent's. A name ending in "_r" also makes the twin ending in "_l".</summary>
sealed record BoneSource(string Name, string? Parent = null, Vector3 At = default, Vector3 Turn = default)
{
    /// <summary>Enlarges whatever is written in this bone's frame.</summary>
    public float Zoom { get; init; } = 1;
}
