/*
 * Checks rotations, nested node poses and number formatting. Expected directions are worked out by
 * hand for a space in which forward is +Z, and AssertNear allows for float error. The angle round
 * trip is tried on random samples instead of fixed cases.
 */
using CsCheck;

namespace Dandeh.Engine.Tests;

public sealed class SpaceTests
{
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(90, 90, 0, 0, -1, 0)]
    [InlineData(0, -90, 90, -1, 0, 0)]
    public void Euler_angles_apply_z_then_x_then_y_in_a_left_handed_space(float x, float y, float z, float fx, float fy, float fz) =>
        AssertNear(new(fx, fy, fz), new Node { LocalEuler = new(x, y, z) }.Forward);

    [Fact]
    public void Euler_angles_read_back_from_0_to_360_as_the_same_rotation() =>
        Gen.Select(Gen.Int[-24, 24], Gen.Int[-24, 24], Gen.Int[-24, 24]).Sample((x, y, z) =>
        {
            // Steps of 15° hit the awkward angles exactly, such as 90° about X, where Y and Z turn
            // about the same axis.
            var rotation = Rotations.FromEuler(new Vector3(x, y, z) * 15);
            var angles = rotation.ToEuler();
            // Clamping changes nothing only if all three angles are in range. The dot product is
            // taken without its sign, because q and −q are the same rotation.
            return Vector3.Clamp(angles, Vector3.Zero, new(359.9999f)) == angles
                && MathF.Abs(Quaternion.Dot(rotation, Rotations.FromEuler(angles))) > 0.9999f;
        });

    [Fact]
    public void A_child_follows_its_parent_and_can_keep_its_world_pose_when_it_moves_house()
    {
        var child = new Node().At(0, 0, 1);
        var parent = new Node { LocalEuler = new(0, 90, 0), LocalScale = new(2) }.Add(child);
        AssertNear(new(2, 0, 0), child.Position);
        parent.At(10, 0);
        AssertNear(new(12, 0, 0), child.Position);

        child.SetParent(new Node { LocalEuler = new(30, 0, 40), LocalScale = new(0.5f) }.At(1, 2, 3), keepWorldPose: true);
        AssertNear(new(12, 0, 0), child.Position);
        AssertNear(Vector3.UnitX, child.Forward);
        // To keep a world scale of 2 under a parent of 0.5, the local scale has to become 4.
        AssertNear(new(2), child.Scale);
    }

    [Theory]
    [InlineData(-0.3f, 0, "0")]
    [InlineData(-0.0004f, 3, "0.000")]
    [InlineData(-0.6f, 0, "-1")]
    public void A_small_negative_never_reads_minus_zero(float value, int decimals, string text) =>
        Assert.Equal(text, value.Fixed(decimals));

    static void AssertNear(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{actual} is not {expected}");
}
