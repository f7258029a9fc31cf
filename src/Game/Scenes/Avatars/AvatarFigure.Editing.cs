using Dandeh.Game.Avatar;

namespace Dandeh.Game.Scenes.Avatars;

public static partial class AvatarFigure
{
    /// <summary>
    /// Capsules along the bones: radius, and where along the bone they start and end, in metres. The editor knows a part by its
    /// name.
    /// </summary>
    static readonly (string Bone, float Radius, float From, float To)[] Limbs =
    [
        ("pelvis_flesh", 0.15f, -0.02f, -0.02f), ("spine_02_flesh", 0.15f, -0.02f, 0.04f), ("spine_05_flesh", 0.16f, 0, 0),
        ("neck_flesh", 0.062f, 0.01f, 0.06f), ("head_flesh", 0.094f, 0.07f, 0.13f), ("upperarm_flesh", 0.06f, -0.25f, -0.02f),
        ("lowerarm_flesh", 0.05f, -0.36f, -0.03f), ("thigh_flesh", 0.085f, -0.37f, -0.09f), ("calf_flesh", 0.066f, -0.42f, -0.04f),
    ];

    /// <summary>The ragdoll's bodies in kilograms; each hangs on the nearest one above it.</summary>
    static readonly (string Bone, float Mass)[] Bodies =
        [("pelvis", 16), ("spine_02", 22), ("head", 5), ("upperarm", 2.5f), ("lowerarm", 2), ("thigh", 8), ("calf", 4.5f)];

    /// <summary>Up, forward and to the right of the point between the eyes' centres.</summary>
    static readonly HeadColliders.ColliderSetup[] FaceParts =
    [
        new("collider_nose", new(-0.032f, 0.098f, 0)), new("collider_mouth", new(-0.076f, 0.084f, 0)),
        new("collider_chin", new(-0.112f, 0.074f, 0)), new("collider_eye", new(-0.002f, 0.08f, -0.038f), mirror: true),
        new("collider_brow", new(0.032f, 0.078f, -0.036f), mirror: true),
        new("collider_cheekbones", new(-0.028f, 0.06f, -0.058f), mirror: true),
        new("collider_cheeks", new(-0.058f, 0.066f, -0.044f), mirror: true),
        new("collider_jaw", new(-0.088f, 0.04f, -0.046f), mirror: true),
    ];

    /// <summary>A character of the editor: it can be picked, and it makes an interface of its own.</summary>
    public static Node Editable(string characterName, Template? ui)
    {
        var avatar = Build(customizer => (customizer.CharacterName, customizer.UI, customizer.Autoload) = (characterName, ui, true));
        AddRagdoll(avatar);
        avatar.Find("face")!.With(new HeadColliders { colliders = [.. FaceParts] })
            .Add(new Node("Eye level") { Tag = AvatarNames.HeadLevelTag });
        var capsule = new CapsuleCollider { Radius = 0.25f, Height = 1.8f, Centre = new(0, 0.9f, 0) };
        return avatar.Named(Named.Name).With(capsule, new PhysicsManager { useGravity = true });
    }

    static void AddRagdoll(Node avatar)
    {
        foreach (var (name, radius, from, to) in Limbs)
            foreach (var bone in Sides(avatar, name))
                bone.With(new CapsuleCollider
                {
                    Axis = 0, Radius = radius, Height = to - from + 2 * radius, Centre = new((from + to) / 2, 0, 0), Enabled = false,
                });
        foreach (var (name, mass) in Bodies)
            foreach (var bone in Sides(avatar, name))
            {
                var body = bone.Attach(new RigidBody { Mass = mass, Kinematic = true, Interpolate = false });
                if (bone.Parent!.GetInParents<RigidBody>() is { } holder)
                    bone.With(new BallJoint { Body = body, Connected = holder, MaxSwing = 60 });
            }
    }
}
