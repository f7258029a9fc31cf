using Dandeh.Game.Avatar;
using static Dandeh.Game.Avatar.CC_ModifyType;

namespace Dandeh.Game.Scenes.Avatars;

/// <summary>Builds avatars. One stands on its node's origin, faces its +z, and is about 1.8 m tall.</summary>
public static partial class AvatarFigure
{
    /// <summary>The speeds at which the feet don't slide, in m/s.</summary>
    public const float WalkingPace = 1.45f, RunningPace = 4;

    /// <summary>What a character that was saved by name is made from again.</summary>
    public static readonly Template Named = new("NamedAvatar", () => Build(customizer => customizer.Autoload = true));

    /// <summary>Bones that are scaled, without their side.</summary>
    static readonly (string Bone, CC_ModifyType Kind)[] Scaled =
    [
        ("root", Height), ("head_flesh", HeadSize), ("neck_flesh", NeckScale), ("spine_05_flesh", UpperTorsoSize),
        ("spine_03_flesh", UpperWaistSize), ("spine_02_flesh", MidWaistSize), ("spine_01_flesh", LowerWaistSize),
        ("pelvis_flesh", HipWidth), ("breast", BreastSize), ("pelvis_butt", ButtSize), ("upperarm_flesh", UpperArmScale),
        ("lowerarm_flesh", LowerArmScale), ("thigh_flesh", ThighScale), ("calf_flesh", CalfScale),
    ];

    /// <summary>Bones that are moved or turned along one of their parent's axes. A bone's x runs up it and its z to the right.</summary>
    static readonly (string Bone, CC_ModifyType Kind, char Axis, bool Inverted)[] Constrained =
    [
        ("root", HeightOffset, 'y', true), ("spine_05", TorsoHeight, 'x', true), ("head", NeckLength, 'x', true),
        ("clavicle_r", ShoulderWidth, 'z', true), ("clavicle_l", ShoulderWidth, 'z', false),
        ("thigh_r", LegsWidth, 'z', true), ("thigh_l", LegsWidth, 'z', false),
        ("heel", FootRotation, 'z', false), ("toes", BallRotation, 'z', false),
    ];

    /// <summary>
    /// An avatar for a scene to load and walk about: it shows the default look at once, and spreads later loads over frames.
    /// </summary>
    public static Node Walker(out CharacterCustomization customizer, out Animator animator)
    {
        var avatar = Build(_ => { }).Out(out CharacterCustomization own).Out(out animator);
        customizer = own;
        return avatar.With(new characterCollider(), new OnSceneStart(() =>
        {
            own.LoadFromJSONString(own.DefaultJson);
            own.LoadAsync = true;
        }));
    }

    static Node Build(Action<CharacterCustomization> setUp)
    {
        var model = Content.Load<Model>("avatar/body")!;
        var body = model.Build((mesh, _) => mesh == AvatarNames.HeadTag ? FaceMaterial() : new(AvatarShaders.Body));
        var meshes = body.GetAllInChildren<SkinnedMesh>();
        meshes.ForEach(mesh => mesh.LocalBounds = (new(0.9f, 0, 0), 1.15f));
        body.Require<DetailGroup>().Size = CharacterCustomization.DetailSize;
        AddModifiers(body);

        var customizer = new CharacterCustomization
        {
            MainMesh = meshes.Single(mesh => mesh.Node.Tag == AvatarNames.BodyTag),
            HairTables = [Wardrobe.Hair], ApparelTables = [.. Wardrobe.Apparel], Presets = AvatarPresets.All,
            Outfits = Wardrobe.Outfits, DefaultJson = AvatarPresets.DefaultJson,
            Randomizer = new scrObj_Randomizer_Standard
            {
                hairBlacklistCaucasian = ["Hair_None"], hairBlacklistAfrican = ["Hair_Bob"],
                hairBlacklistAsian = ["Hair_Curly", "Hair_None"],
            },
        };
        setUp(customizer);
        var animator = new Animator
        {
            Gaits = [.. model.Clips.Zip([0, WalkingPace, RunningPace], (clip, pace) => new Animator.Gait(clip, pace))],
        };
        return new Node("Avatar").With(customizer, animator).Add(body.With(new ModifyBone_Manager()), Shadow());
    }

    static Material FaceMaterial()
    {
        var material = new Material(AvatarShaders.Face);
        material.SetTexture(AvatarNames.FrecklesMap, Wardrobe.Texture("T_Freckles"));
        return material;
    }

    static Node Shadow() =>
        new Node("Shadow") { LocalEuler = new(90, 0, 0) }.With(
            new SpriteRenderer { Sprite = Content.Load<Sprite>("studio/shadow"), Order = -1 });

    static void AddModifiers(Node body)
    {
        foreach (var (name, kind) in Scaled)
            foreach (var bone in Sides(body, name))
                bone.With(new ModifyBone { Type = kind });
        foreach (var (name, kind, axis, inverted) in Constrained)
            foreach (var bone in Sides(body, name))
                bone.With(new ModifyBone
                {
                    Type = kind, Inverted = inverted, updates = true, constraintRoot = bone.Parent,
                    xAxis = axis == 'x', yAxis = axis == 'y', zAxis = axis == 'z',
                });
    }

    /// <summary>The bone of that name, or its right and left twins.</summary>
    static IEnumerable<Node> Sides(Node body, string name) => new[] { name, name + "_r", name + "_l" }.Select(body.Find).OfType<Node>();
}
