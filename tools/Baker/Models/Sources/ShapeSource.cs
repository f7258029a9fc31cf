using System.Numerics;

namespace Dandeh.Baker.Models;

/// <summary>A blend shape as a bending of space, so that skin, hair and clothes all follow it alike.</summary>
sealed record ShapeSource
{
    /// <summary>Moves, and swells about its centre, whatever lies within an ellipsoid, fading out towards its edge.</summary>
    public sealed record Pull(Vector3 At, Vector3 Reach, Vector3 Move = default, Vector3 Swell = default, bool Mirror = false);

    public string? Frame { get; init; }
    public Pull[] Pulls { get; init; } = [];

    /// <summary>Shares of other shapes.</summary>
    public Dictionary<string, float> Mix { get; init; } = [];
}
