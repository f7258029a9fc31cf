namespace Dandeh.Engine.Meshes;

/// <summary>A named mesh of a model, in a fine, a middle and a coarse level that list the same blend shapes in the same order.</summary>
public sealed record ModelMesh(string Name, SkinGeometry Fine, SkinGeometry Middle, SkinGeometry Coarse);
