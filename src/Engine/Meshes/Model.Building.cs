namespace Dandeh.Engine.Meshes;

public sealed partial class Model
{
    /// <summary>A new skeleton and a node for each mesh, named and tagged after it, with a material of its own for every slot.</summary>
    public Node Build(Func<string, int, Material> materialFor)
    {
        var figure = new Node("Model").With(new DetailGroup());
        var nodes = new Node[bones.Length];
        foreach (var (index, bone) in bones.Index())
            nodes[index] = new Node(bone.Name)
            {
                LocalPosition = bone.Position, LocalRotation = bone.Rotation, Parent = bone.Parent < 0 ? figure : nodes[bone.Parent],
            };
        return figure.Add(meshes.Select(mesh => new Node(mesh.Name) { Tag = mesh.Name }.With(new SkinnedMesh(mesh, BindPoses)
        {
            Bones = [.. nodes],
            RootBone = nodes[0],
            Materials = [.. mesh.Fine.Slots.Select((_, slot) => materialFor(mesh.Name, slot))],
        })));
    }
}
