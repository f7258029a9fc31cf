using System.Numerics;
using Dandeh.Engine.Meshes;

namespace Dandeh.Baker.Models;

/// <summary>A figure's bones on both sides, each with the frame in which its forms and keys are written.</summary>
sealed class Skeleton
{
    /// <summary>In the game a bone's x axis runs along it, its y axis forward and its z axis to the right.</summary>
    static readonly Quaternion BoneAxes = Quaternion.CreateFromRotationMatrix(new(0, 1, 0, 0, 0, 0, 1, 0, 1, 0, 0, 0, 0, 0, 0, 1));

    readonly Dictionary<string, int> indexes;
    readonly Matrix4x4[] frames;

    public Skeleton(BoneSource[] sources)
    {
        BoneSource[] both = [.. sources.SelectMany(bone => IsRight(bone.Name) ? [bone, Mirrored(bone)] : new[] { bone })];
        indexes = both.Index().ToDictionary(entry => entry.Item.Name, entry => entry.Index);
        Joints = [.. both.Select(bone =>
            new ModelBone(bone.Name, bone.Parent is null ? -1 : this[bone.Parent], bone.At, SourceFile.Turn(bone.Turn)))];
        frames = [.. Model.RestPoses(Joints).Zip(both, (pose, bone) => Matrix4x4.CreateScale(bone.Zoom) * pose)];
    }

    /// <summary>The bones in the sources' own units and axes.</summary>
    public ModelBone[] Joints { get; }

    public int this[string name] =>
        indexes.TryGetValue(name, out var index) ? index : throw new InvalidDataException($"There is no bone named \"{name}\".");

    public static bool IsRight(string? name) => name?.EndsWith("_r") == true;

    public static string Left(string name) => IsRight(name) ? name[..^1] + "l" : name;

    public static Vector3 MirrorTurn(Vector3 degrees) => degrees * new Vector3(1, -1, -1);

    public Matrix4x4 Frame(string? bone) => bone is null ? Matrix4x4.Identity : frames[this[bone]];

    /// <summary>How much larger than written a frame's contents are.</summary>
    public static float Zoom(Matrix4x4 frame) => new Vector3(frame.M11, frame.M12, frame.M13).Length();

    /// <summary>A joint in the game's units and axes.</summary>
    public static ModelBone ForGame(ModelBone joint)
    {
        var intoParent = joint.Parent < 0 ? Quaternion.Identity : Quaternion.Conjugate(BoneAxes);
        return joint with
        {
            Position = Vector3.Transform(joint.Position * SourceFile.MetresPerUnit, intoParent),
            Rotation = intoParent * joint.Rotation * BoneAxes,
        };
    }

    static BoneSource Mirrored(BoneSource bone) => bone with
    {
        Name = Left(bone.Name),
        Parent = bone.Parent is null ? null : Left(bone.Parent),
        At = bone.At with { X = -bone.At.X },
        Turn = MirrorTurn(bone.Turn),
    };
}
