/*
 * Converts a body value, mostly centred on 0, into scales, offsets and angles, and pushes them to
 * the ModifyBone components of the matching kind. setModifyValue looks the name up in a table of
 * independent conversions, then in a switch for values that touch several kinds or need remembered
 * ones. Waist, hips and shoulders share the bones between them, so their last values are kept in
 * fields and blended again whenever one changes. Weight takes another path: it sets a group of
 * named values through the customiser.
 */
using static Dandeh.Game.Avatar.CC_ModifyType;

namespace Dandeh.Game.Avatar;

/// <summary>Turns a named body value into values for the bone modifiers below it.</summary>
public sealed class ModifyBone_Manager : Component
{
    /// <summary>The values that the weight sets, each within its own limits.</summary>
    static readonly (string Name, float Least, float Most)[] WeightSets =
    [
        (BodyValues.WaistSize, -0.6f, 1), (BodyValues.ShoulderWidth, -0.6f, 0.15f), (BodyValues.HipWidth, -0.2f, 0.4f),
        (BodyValues.ThighScale, -0.5f, 0.75f), (BodyValues.CalfScale, -0.5f, 0.75f),
        (BodyValues.UpperArmScale, -0.5f, 0.75f), (BodyValues.LowerArmScale, -0.5f, 0.75f), (BodyValues.NeckScale, -0.25f, 0.75f),
        (BodyValues.TorsoHeight, 0, 0), (BodyValues.BreastSize, 0, 0), (BodyValues.ButtSize, 0, 0),
    ];

    /// <summary>The values that go to one kind of modifier and depend on nothing else.</summary>
    static readonly Dictionary<string, (CC_ModifyType Kind, Func<float, float> Amount)> Simple = new()
    {
        [BodyValues.ThighScale] = (ThighScale, v => Grown(1.2f, v)),
        [BodyValues.CalfScale] = (CalfScale, v => Grown(1.2f, v)),
        [BodyValues.UpperArmScale] = (UpperArmScale, v => Grown(1.2f, v)),
        [BodyValues.LowerArmScale] = (LowerArmScale, v => Grown(1.2f, v)),
        [BodyValues.ButtSize] = (ButtSize, v => Maths.Lerp(1, 1.4f, v)),
        [BodyValues.BreastSize] = (BreastSize, v => Maths.Lerp(1, 1.5f, v)),
        [BodyValues.TorsoHeight] = (TorsoHeight, v => Maths.Lerp(0, 2f, v)),
        [BodyValues.NeckLength] = (NeckLength, v => v),
        [BodyValues.HeightOffset] = (HeightOffset, v => v),
        [BodyValues.FootRotation] = (FootRotation, v => v),
        [BodyValues.BallRotation] = (BallRotation, v => v),
    };

    CharacterCustomization? customizer;
    List<ModifyBone> modifyBones = [];
    /// <summary>
    /// The first three hold raw values, where 0 is neutral; height and headScale hold finished
    /// factors, where 1 is neutral.
    /// </summary>
    float hipScale, waistScale, shoulderWidth, height = 1, headScale = 1;

    /// <summary>The waist as its neighbours feel it: a thin one doesn't pull them in.</summary>
    float WaistPush => Maths.Lerp(1, 1.4f, waistScale);

    public List<ModifyBone> getModifyScripts(CC_ModifyType kind) => modifyBones.FindAll(bone => bone.Type == kind);

    public void setModifyValue(string modifyType, float value)
    {
        if (Simple.TryGetValue(modifyType, out var simple))
            Set(simple.Kind, simple.Amount(value));
        // A name found in neither the table nor this switch gives null and is ignored.
        Action<float>? set = modifyType switch
        {
            BodyValues.ShoulderWidth => SetShoulders,
            BodyValues.WaistSize => SetWaist,
            BodyValues.HipWidth => SetHips,
            BodyValues.NeckScale => SetNeck,
            BodyValues.Height => v => SetStature(Grown(1.05f, v), headScale),
            BodyValues.HeadScale => v => SetStature(height, Grown(1.1f, v)),
            BodyValues.Weight => SetWeight,
            _ => null,
        };
        set?.Invoke(value);
    }

    /// <summary>
    /// The bones are gathered once, so a value set earlier reaches none of them, and a modifier
    /// added or activated later isn't driven.
    /// </summary>
    protected override void OnCreate() =>
        (customizer, modifyBones) = (Node.GetInParents<CharacterCustomization>(),
            Node.GetAllInChildren<ModifyBone>(includeInactive: false));

    /// <summary>1 at a value of 0 and <paramref name="atOne"/> at 1, carrying on beyond both.</summary>
    static float Grown(float atOne, float value) => 1 + (atOne - 1) * value;

    void SetShoulders(float value)
    {
        // Stored first because SetWaist needs it to blend the upper waist again. With a value of
        // 0.1 and a neutral waist, the upper waist becomes (1.04 + 1) / 2 = 1.02.
        shoulderWidth = value;
        Set(ShoulderWidth, 1.5f * value);
        Set(UpperTorsoSize, Grown(1.1f, value));
        Set(UpperWaistSize, (Grown(1.4f, value) + WaistPush) / 2);
    }

    void SetWaist(float value)
    {
        // Must precede the two blends below, since WaistPush reads this field.
        waistScale = value;
        Set(MidWaistSize, Grown(1.4f, value));
        Set(LowerWaistSize, (Grown(1.4f, hipScale) + WaistPush) / 2);
        Set(UpperWaistSize, (Grown(1.4f, shoulderWidth) + WaistPush) / 2);
    }

    void SetHips(float value)
    {
        hipScale = value;
        Set(HipWidth, Grown(1.2f, value));
        Set(LowerWaistSize, (Grown(1.2f, value) + WaistPush) / 2);
        // The legs move out with the hips only up to 1, which is reached at a value of 0.4.
        Set(LegsWidth, Math.Clamp(2.5f * value, -2.5f, 1));
    }

    void SetNeck(float value)
    {
        // A negative value gives no neck fat but still thins the bone: -0.25 scales it to 0.95.
        customizer?.setBlendshapeByName(FaceShapes.NeckFat, Maths.Clamp01(value), save: true);
        Set(NeckScale, Grown(1.2f, value));
    }

    /// <summary>The head keeps its own size as the body grows.</summary>
    void SetStature(float newHeight, float newHeadScale)
    {
        (height, headScale) = (newHeight, newHeadScale);
        // Dividing cancels the scale that Height puts on the body: a height of 1.05 with a neutral
        // head gives about 0.952. A height factor of 0 must not get here.
        Set(HeadSize, headScale / height);
        Set(Height, height);
    }

    void SetWeight(float value)
    {
        // One weight is cut to each value's own range: 1 gives waist 1, shoulders 0.15 and hips
        // 0.4, while -1 gives -0.6, -0.6 and -0.2. Entries with limits of 0 and 0 are put back to
        // neutral by any weight.
        foreach (var (name, least, most) in WeightSets)
            customizer?.setBlendshapeByName(name, Math.Clamp(value, least, most), save: true);
    }

    void Set(CC_ModifyType kind, float value)
    {
        foreach (var bone in getModifyScripts(kind))
        {
            // Modify reads currentValue, so the value has to be stored first.
            bone.currentValue = value;
            bone.Modify();
        }
    }
}
