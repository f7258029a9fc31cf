namespace Dandeh.Engine.Meshes;

/// <summary>A baked figure or garment: a skeleton, the meshes skinned to it and the clips that move it.</summary>
public sealed partial class Model(ModelBone[] bones, ModelMesh[] meshes, AnimationClip[] clips)
{
    public ModelBone[] Bones => bones;
    public ModelMesh[] Meshes => meshes;
    public AnimationClip[] Clips => clips;

    /// <summary>Per bone, the matrix from the model's space into the bone's own at rest.</summary>
    public Matrix4x4[] BindPoses { get; } = Array.ConvertAll(RestPoses(bones), Inverse);

    /// <summary>Per bone, the matrix from its own space into the model's.</summary>
    public static Matrix4x4[] RestPoses(IReadOnlyList<ModelBone> bones)
    {
        var poses = new Matrix4x4[bones.Count];
        foreach (var (index, bone) in bones.Index())
        {
            var local = Matrix4x4.CreateFromQuaternion(bone.Rotation) * Matrix4x4.CreateTranslation(bone.Position);
            poses[index] = bone.Parent < 0 ? local : local * poses[bone.Parent];
        }
        return poses;
    }

    static Matrix4x4 Inverse(Matrix4x4 pose) => Matrix4x4.Invert(pose, out var inverse) ? inverse : Matrix4x4.Identity;
}
