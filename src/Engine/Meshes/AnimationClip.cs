namespace Dandeh.Engine.Meshes;

/// <summary>A looping motion of <paramref name="Length"/> seconds, as evenly spaced poses of the bones it moves.</summary>
public sealed record AnimationClip(string Name, float Length, AnimationClip.Track[] Tracks)
{
    /// <summary>One bone's local rotations and, for a bone that travels, its local positions. Clips never scale a bone.</summary>
    public sealed record Track(string Bone, Quaternion[] Rotations, Vector3[] Positions)
    {
        /// <summary>The rotation at a phase from 0 up to 1.</summary>
        public Quaternion RotationAt(float phase)
        {
            var (from, to, share) = Locate(phase, Rotations.Length);
            return Quaternion.Lerp(Rotations[from], Rotations[to], share);
        }

        public Vector3 PositionAt(float phase)
        {
            var (from, to, share) = Locate(phase, Positions.Length);
            return Vector3.Lerp(Positions[from], Positions[to], share);
        }

        static (int From, int To, float Share) Locate(float phase, int count)
        {
            var place = phase * count;
            var whole = (int)place;
            return (whole % count, (whole + 1) % count, place - whole);
        }
    }
}
