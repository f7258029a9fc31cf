namespace Dandeh.Engine.Meshes;

/// <summary>A skinned vertex where its bones have put it, as the graphics card gets it.</summary>
public readonly record struct PosedVertex(Vector3 Position, Vector3 Normal, Vector2 Uv, float Openness, float Region);
