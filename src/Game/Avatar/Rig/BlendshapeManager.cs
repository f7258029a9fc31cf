namespace Dandeh.Game.Avatar;

/// <summary>Sets the blend shapes of its node's skinned mesh by name.</summary>
public sealed class BlendshapeManager : Component
{
    public readonly Dictionary<string, int> NameToIndex = [];

    SkinnedMesh? mesh;

    /// <summary>A shape's key is what follows the last point in its name.</summary>
    public void parseBlendshapes()
    {
        mesh = Node.Get<SkinnedMesh>();
        foreach (var (index, name) in (mesh?.ShapeNames ?? []).Index())
            NameToIndex.TryAdd(name[(name.LastIndexOf('.') + 1)..], index);
    }

    public void setBlendshape(string name, float value)
    {
        if (NameToIndex.TryGetValue(name, out var index))
            mesh?.SetWeight(index, value * SkinnedMesh.FullWeight);
    }
}
