using System.Numerics;

namespace Dandeh.Baker.Models;

/// <summary>A numbered region: the skin of a bone, or the part of it within a mirrored ellipsoid. The first match counts.</summary>
sealed record RegionSource(int Number, string Bone, Vector3 At = default, Vector3? Reach = null);
