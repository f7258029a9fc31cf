using System.Numerics;

namespace Dandeh.Baker.Models;

/// <summary>Bare triangles: points, and three point indexes per triangle whose edges' cross product points outwards.</summary>
sealed record Surface(Vector3[] Points, int[] Corners);
