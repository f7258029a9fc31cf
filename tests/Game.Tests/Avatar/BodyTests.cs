/*
 * Checks how body and face values reach the avatar's bones, meshes and stored record. Most tests
 * set a value by name, let the world run a few frames where the change needs them, and then
 * measure a bone or a posed vertex. Positions are compared with a rest pose taken in the same
 * test, so that they do not depend on the figure's exact build. The last two tests go through
 * PhysicsManager instead, for pointer rays and the ragdoll.
 */
using Dandeh.Game.Avatar;

namespace Dandeh.Game.Tests.Avatar;

/// <summary>Body values, bones and shapes.</summary>
public sealed class BodyTests : AvatarTest
{
    /// <summary>
    /// The two spine_01_flesh rows give the same two values in opposite order and expect 1.2 and
    /// 1.1, so the value set last decides that bone's scale. In the head_flesh row the two values
    /// combine to 1.1 / 1.05, about 1.048.
    /// </summary>
    [Theory]
    [InlineData("thigh_flesh_l", 0, BodyValues.ThighScale, -5)]
    [InlineData("pelvis_butt_r", 1, BodyValues.ButtSize, -1)]
    [InlineData("breast_l", 1.5f, BodyValues.BreastSize, 3)]
    [InlineData("head_flesh", 1.1f / 1.05f, BodyValues.Height, 1, BodyValues.HeadScale, 1)]
    [InlineData("spine_01_flesh", 1.2f, BodyValues.HipWidth, 1, BodyValues.WaistSize, 0)]
    [InlineData("spine_01_flesh", 1.1f, BodyValues.WaistSize, 0, BodyValues.HipWidth, 1)]
    [InlineData("calf_flesh_r", 0.9f, BodyValues.Weight, -1)]
    public void Body_values_scale_bones_and_animation_keeps_the_scale(
        string bone, float scale, string name, float value, string thenName = "", float thenValue = 0)
    {
        Avatar.setBlendshapeByName(name, value, save: true);
        Avatar.setBlendshapeByName(thenName, thenValue, save: true);
        Avatar.Node.Require<Animator>().Enabled = true;
        // The animator now gets three frames in which it could overwrite the scales; they must
        // come through unchanged.
        World.Frames(3);
        Assert.Equal(scale, Bone(bone).LocalScale.Y, 1e-4f);
    }

    [Theory]
    [InlineData(BodyValues.ShoulderWidth, 1, "upperarm_r", 0.015f, 0)]
    [InlineData(BodyValues.ShoulderWidth, 1, "upperarm_l", -0.015f, 0)]
    [InlineData(BodyValues.HipWidth, -2, "calf_r", -0.025f, 0)]
    [InlineData(BodyValues.TorsoHeight, 4, "head", 0, 0.02f)]
    [InlineData(BodyValues.HeightOffset, 3, "pelvis", 0, 0.03f)]
    public void An_offset_moves_its_bone_and_zero_lets_it_go(string name, float value, string bone, float right, float up)
    {
        // Taken before the offset, because both checks below are relative to it: the first expects
        // rest plus the offset, the second expects rest again. The second check runs without
        // another frame, so setting zero must put the bone back at once.
        var rest = Bone(bone).Position;
        Avatar.setBodyCustomization(name, value);
        World.Frames();
        Assert.Equal(0, Vector3.Distance(rest + new Vector3(right, up, 0), Bone(bone).Position), 1e-4f);
        Avatar.setBodyCustomization(name, 0);
        Assert.Equal(0, Vector3.Distance(rest, Bone(bone).Position), 1e-4f);
    }

    [Theory]
    [InlineData("Footwear_Heeled")]
    [InlineData("Footwear_Default")]
    public void Shoes_stand_on_the_ground_with_heel_and_toe(string shoes)
    {
        // The heeled pair goes on first in both rows, so the default row also proves that changing
        // shoes undoes whatever the heels did to the stance.
        Avatar.setApparelByName("Footwear_Heeled", 2, 0);
        World.Frames();
        Avatar.setApparelByName(shoes, 2, 0);
        World.Frames();
        var points = Avatar.getMeshByTag("Shoes").Single().Pose().ToArray().Select(vertex => vertex.Position).ToList();
        // The lowest point behind z = -0.03 is the heel and the lowest beyond z = 0.1 is the toe.
        // Each must lie within 0.008 of the ground, so a foot tilted either way fails one of the
        // two lines.
        Assert.Equal(0, points.Where(point => point.Z < -0.03f).Min(point => point.Y), 0.008f);
        Assert.Equal(0, points.Where(point => point.Z > 0.1f).Min(point => point.Y), 0.008f);
    }

    [Fact]
    public void Replaying_the_weight_fills_in_missing_values_but_keeps_stored_ones()
    {
        Avatar.LoadFromJSONString("""
            { "Blendshapes": [
                { "propertyName": "BodyCustomization_WaistSize", "floatValue": -0.5 },
                { "propertyName": "BodyCustomization_Weight", "floatValue": 1 },
                { "propertyName": "BodyCustomization_CalfScale", "floatValue": 0.1 } ] }
            """);
        // Waist and calf keep their stored -0.5 and 0.1, although one stands before the weight in
        // the list and the other after it. Thigh and neck have no entry and get 0.75 from the
        // weight of 1.
        Assert.Equal([-0.5f, 0.1f, 0.75f, 0.75f],
            new[] { BodyValues.WaistSize, BodyValues.CalfScale, BodyValues.ThighScale, "mod_neck_fat" }.Select(Stored));
        Assert.Equal(0.8f, Bone("spine_02_flesh").LocalScale.Y, 1e-4f);
        // The JSON names no clothes, and the record still comes out with one blank entry for each
        // of the four slots.
        Assert.Equal(["", "", "", ""], Record.ApparelNames);
    }

    [Fact]
    public void Every_named_face_shape_moves_the_face_and_a_negative_weight_moves_it_back_as_far()
    {
        var head = Avatar.getMeshByTag("Head").Single();
        foreach (var name in FaceShapes.Features.Concat(FaceShapes.Heads).Append(FaceShapes.NeckFat))
        {
            // The three calls run from left to right, each changing the same head. Zero comes last
            // so that the next shape starts from a neutral face.
            var (more, less, rest) = (Points(name, 1), Points(name, -1), Points(name, 0));
            Assert.True(more.Zip(rest, Vector3.Distance).Max() > 0.002f, name);
            // The midpoint of both extremes must be the rest position: a vertex resting at 0.100
            // that goes to 0.104 must go to 0.096 the other way.
            Assert.True(more.Zip(less, (a, b) => (a + b) / 2).Zip(rest, Vector3.Distance).Max() < 1e-5f, name);
        }

        Vector3[] Points(string name, float value)
        {
            Avatar.setBlendshapeByName(name, value, save: false);
            return [.. head.Pose().ToArray().Select(vertex => vertex.Position)];
        }
    }

    [Fact]
    public void The_pointer_finds_every_body_part_from_the_front()
    {
        Avatar.Node.Require<PhysicsManager>().customizationSetup();
        var found = new HashSet<BodyPart?>();
        // A grid of rays 0.01 apart, shot from in front along -Z. It covers only the half with x
        // from 0 up, so a collider named for the left side may be hit only within 0.02 of the
        // middle.
        for (var y = 0f; y < 1.8f; y += 0.01f)
            for (var x = 0f; x < 0.5f; x += 0.01f)
                if (PhysicsWorld.Raycast(new(x, y, 2), -Vector3.UnitZ, out var hit))
                {
                    Assert.DoesNotContain("_l", x > 0.02f ? hit.Collider.Node.Name : "");
                    found.Add(BodyPart.Of(hit.Collider.Node.Name));
                }
        // A hit on a collider that belongs to no part may add null to the set; Except ignores it
        // and reports only the parts that no ray reached.
        Assert.Empty(BodyPart.All.Except(found));
    }

    [Fact]
    public void A_ragdoll_falls_in_one_piece()
    {
        Stage.Add(new Node().With(GroundProfile.Flat(20, 20)));
        var physics = Avatar.Node.Require<PhysicsManager>();
        physics.StartRoutine(physics.ragdoll(true));
        World.Seconds(3);
        Assert.InRange(Bone("head").Position.Y, 0, 1.1f);
        // Head and pelvis must stay a plausible distance apart: joints that gave way would exceed
        // 0.8, a collapsed body would fall below 0.3.
        Assert.InRange(Vector3.Distance(Bone("head").Position, Bone("pelvis").Position), 0.3f, 0.8f);
        physics.StartRoutine(physics.ragdoll(false));
        // No frame passes after the routine starts, so its first step must already leave the
        // capsule as the one enabled collider.
        Assert.Equal([physics.capsule], Avatar.Node.GetAllInChildren<Collider>().Where(collider => collider.Enabled));
    }
}
