namespace Dandeh.Engine.Meshes;

/// <summary>A bone at rest, relative to its parent, which comes earlier in the model's list (-1 for the root).</summary>
public sealed record ModelBone(string Name, int Parent, Vector3 Position, Quaternion Rotation);
