/*
 * Pairs the item's bones with those of the avatar's main mesh once, by name, then copies each
 * source's local position, rotation and scale to its target every late frame. The two lists run in
 * parallel, so entry i of one belongs to entry i of the other and they must grow together.
 */
namespace Dandeh.Game.Avatar;

/// <summary>Gives a worn item that keeps its own skeleton the avatar's pose, bone by bone, after every frame.</summary>
public sealed class CopyPose : Component
{
    readonly List<Node> SourceBones = [], TargetBones = [];

    protected override void OnStart()
    {
        var meshes = Node.GetAllInChildren<SkinnedMesh>(includeInactive: false);
        // Without a customiser above or a mesh below, both lists stay empty and the late step does
        // nothing.
        if (Node.GetInParents<CharacterCustomization>()?.MainMesh is not { } main || meshes.Count == 0)
            return;
        meshes.ForEach(mesh => mesh.LocalBounds = main.LocalBounds);
        Node.Get<DetailGroup>()?.Size = CharacterCustomization.DetailSize;

        var SourceHierarchy = ActiveBones(main.RootBone);
        // The join would pair a source with every target of its name, so only the first of
        // like-named targets is kept.
        var TargetHierarchy = ActiveBones(Node.Children.FirstOrDefault(meshes[0].RootBone.IsUnder)).DistinctBy(bone => bone.Name);
        foreach (var (source, target) in SourceHierarchy.Join(TargetHierarchy, bone => bone.Name, bone => bone.Name, ValueTuple.Create))
        {
            SourceBones.Add(source);
            TargetBones.Add(target);
        }
    }

    protected override void OnLateFrame()
    {
        for (var i = 0; i < SourceBones.Count; i++)
        {
            var (source, target) = (SourceBones[i], TargetBones[i]);
            (target.LocalPosition, target.LocalRotation, target.LocalScale) = (source.LocalPosition,
                source.LocalRotation, source.LocalScale);
        }
    }

    static IEnumerable<Node> ActiveBones(Node? root) => root?.Descendants().Where(bone => bone.ActiveInScene) ?? [];
}
