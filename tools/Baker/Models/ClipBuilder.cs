/*
 * Turns looping key curves into evenly spaced bone samples. For each clip, Build calls Pose once
 * per sample, then regroups the poses into one track per bone. Pose turns the bones first and
 * moves the hips last, because the height of the soles depends on the turns.
 */
using System.Numerics;
using Dandeh.Engine.Meshes;

namespace Dandeh.Baker.Models;

/// <summary>Samples a figure's keyed motions into clips, setting the hips at the height where the lower sole meets the ground.</summary>
sealed class ClipBuilder(Figure figure)
{
    const int Samples = 32;

    readonly Skeleton skeleton = figure.Skeleton;
    readonly FigureSource.Rig rig = figure.Source.Skeleton;

    public AnimationClip[] BuildAll() => [.. figure.Source.Clips.Select(clip => Build(clip.Key, clip.Value))];

    /// <summary>Every clip has a track for every bone that any clip moves, so that any two can be blended.</summary>
    AnimationClip Build(string name, ClipSource clip)
    {
        // Phases run from 0 to 31/32; phase 1 is left out because the curves loop back to 0.
        var poses = Enumerable.Range(0, Samples).Select(sample => Pose(clip, sample / (float)Samples)).ToArray();
        var keyed = figure.Source.Clips.Values.SelectMany(other => other.Bones.Keys).Append(rig.Hips);
        var tracks = keyed.SelectMany(bone => new[] { bone, Skeleton.Left(bone) }).Distinct().Select(bone =>
        {
            var samples = poses.Select(pose => Skeleton.ForGame(pose[skeleton[bone]])).ToArray();
            // The hips alone carry positions; other tracks hold rotations.
            Vector3[] positions = bone == rig.Hips ? [.. samples.Select(sample => sample.Position)] : [];
            return new AnimationClip.Track(bone, [.. samples.Select(sample => sample.Rotation)], positions);
        });
        return new AnimationClip(name, clip.Seconds, [.. tracks]);
    }

    ModelBone[] Pose(ClipSource clip, float phase)
    {
        // A copy, since the turns replace its entries and the next sample must start from the rest
        // joints again.
        ModelBone[] pose = [.. skeleton.Joints];
        void Turn(int bone, Vector3 degrees) => pose[bone] = pose[bone] with { Rotation = SourceFile.Turn(degrees) * pose[bone].Rotation };
        foreach (var (bone, keys) in clip.Bones)
        {
            Turn(skeleton[bone], Angles(keys, phase));
            // The left bone follows the right one's keys, mirrored: with a Lag of 0.5, it takes at
            // phase 0.25 the right one's angles of 0.75.
            if (Skeleton.IsRight(bone))
                Turn(skeleton[Skeleton.Left(bone)], Skeleton.MirrorTurn(Angles(keys, phase + clip.Lag)));
        }
        var hips = skeleton[rig.Hips];
        // Cancels the sole's height, then adds the lift: a sole at 30 with a Lift of 5 moves the
        // hips by -25.
        var shift = new Vector3(Spline.Loop(clip.Sway, phase), Spline.Loop(clip.Lift, phase) - LowestSole(pose), 0);
        pose[hips] = pose[hips] with { Position = pose[hips].Position + shift };
        return pose;
    }

    static Vector3 Angles(ClipSource.Keys keys, float phase) =>
        new(Spline.Loop(keys.X, phase), Spline.Loop(keys.Y, phase), Spline.Loop(keys.Z, phase));

    /// <summary>
    /// Each sole point is also tested on the left bone with its X negated.
    /// </summary>
    float LowestSole(ModelBone[] pose)
    {
        var frames = Model.RestPoses(pose);
        return rig.Soles.Min(sole => MathF.Min(
            Vector3.Transform(sole.Value, frames[skeleton[sole.Key]]).Y,
            Vector3.Transform(sole.Value with { X = -sole.Value.X }, frames[skeleton[Skeleton.Left(sole.Key)]]).Y));
    }
}
