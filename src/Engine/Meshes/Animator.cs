namespace Dandeh.Engine.Meshes;

/// <summary>
/// Moves the bones below it by blending the two gaits nearest to a speed. It sets no scale and no bone that its clips leave
/// alone.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>A clip and the speed in m/s at which its feet don't slide. All clips list the same bones in the same order.</summary>
    public readonly record struct Gait(AnimationClip Clip, float Pace);

    /// <summary>From the slowest to the fastest; the first stands still.</summary>
    public required Gait[] Gaits;

    /// <summary>How fast a trigger's gait takes over, per second.</summary>
    public float TriggerRate = 7;

    Node?[] bones = [];
    float speed, wanted, restPhase, stridePhase;

    /// <summary>How fast the figure moves, in m/s. Beyond the fastest gait that one plays faster.</summary>
    public float Speed
    {
        get => speed;
        set => speed = wanted = float.IsFinite(value) ? MathF.Abs(value) : 0;
    }

    /// <summary>Blends over to the gait whose clip has this name; other names are ignored.</summary>
    public void SetTrigger(string name)
    {
        foreach (var gait in Gaits)
            wanted = gait.Clip.Name == name ? gait.Pace : wanted;
    }

    protected override void OnCreate() => bones = Array.ConvertAll(Gaits[0].Clip.Tracks, track => Node.Find(track.Bone));

    protected override void OnFrame()
    {
        speed = Maths.Approach(speed, wanted, TriggerRate, Clock.Delta);
        var upper = 1;
        while (upper < Gaits.Length - 1 && Gaits[upper].Pace < speed)
            upper++;
        var (slow, fast) = (Gaits[upper - 1], Gaits[upper]);
        var share = Maths.InverseLerp(slow.Pace, fast.Pace, speed);

        // Moving gaits share one phase, so that the feet agree while they blend.
        var cycle = upper == 1 ? fast.Clip.Length : Maths.Lerp(slow.Clip.Length, fast.Clip.Length, share);
        stridePhase = (stridePhase + Clock.Delta / cycle * MathF.Max(speed / fast.Pace, 1)) % 1;
        restPhase = (restPhase + Clock.Delta / Gaits[0].Clip.Length) % 1;
        Pose(slow.Clip, upper == 1 ? restPhase : stridePhase, fast.Clip, share);
    }

    void Pose(AnimationClip slow, float slowPhase, AnimationClip fast, float share)
    {
        for (var i = 0; i < bones.Length; i++)
        {
            var (from, to) = (slow.Tracks[i], fast.Tracks[i]);
            bones[i]?.LocalRotation = Quaternion.Lerp(from.RotationAt(slowPhase), to.RotationAt(stridePhase), share);
            if (from.Positions.Length > 0)
                bones[i]?.LocalPosition = Vector3.Lerp(from.PositionAt(slowPhase), to.PositionAt(stridePhase), share);
        }
    }
}
