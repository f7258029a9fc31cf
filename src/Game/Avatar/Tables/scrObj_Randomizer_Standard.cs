/*
 * Runs as a routine that resets the customiser to its preset, draws one ethnicity, and then
 * carries out a list of steps that overwrite hair, colours, face, skin, build and clothes. The
 * same ethnicity is handed to the steps that depend on it, so hairstyle, colouring, heads and skin
 * agree. Random amounts come from the base class's clamped normal sample, either signed or,
 * through Spread, as a magnitude.
 */
using System.Collections;
using static Dandeh.Game.Avatar.AvatarNames;
using static Dandeh.Game.Avatar.Colouring;

namespace Dandeh.Game.Avatar;

/// <summary>Makes up an adult from the character's preset: hair, colouring, face, skin and build, in the default clothes.</summary>
public sealed class scrObj_Randomizer_Standard : scrObj_Randomizer
{
    /// <summary>
    /// The position is the apparel slot, so the order matters.
    /// </summary>
    public static readonly IReadOnlyList<string> DefaultClothes = ["UpperBody_Default",
        "LowerBody_Default", "Footwear_Default", "Headwear_Default"];

    /// <summary>
    /// Both skin tables are read with one index, so entries at the same position must belong
    /// together.
    /// </summary>
    static readonly string[] HeadSkins = ["T_Skin_Head_01", "T_Skin_Head_02", "T_Skin_Head_03"];
    static readonly string[] BodySkins = ["T_Skin_Body_01", "T_Skin_Body_02", "T_Skin_Body_03"];

    public List<string> hairBlacklistCaucasian = [], hairBlacklistAfrican = [], hairBlacklistAsian = [];

    public override IEnumerator randomizeAll(CharacterCustomization customizer)
    {
        // The reset has to finish first, or it would undo what the steps set.
        yield return customizer.ResetToPreset();
        // The upper bound is left out, so Other is never drawn here.
        var ethnicity = (Ethnicity)Rng.Range(0, 3);
        // These are only delegates: no random choice is made and nothing changes until the loop
        // calls them.
        Action[] steps =
        [
            .. customizer.HairTables.Select((table, slot) =>
                (Action)(() => customizer.setHairByName(RandomHairstyle(table, ethnicity), slot))),
            () => ColourHairAndEyes(customizer, ethnicity),
            () => ShapeFeatures(customizer),
            () => MixHeads(customizer, ethnicity),
            () => ChooseSkinAndBuild(customizer, ethnicity),
            .. DefaultClothes.Select((name, slot) => (Action)(() => customizer.setApparelByName(name, slot, 0))),
        ];
        foreach (var step in steps)
        {
            // When loading asynchronously, a frame passes before each step, which spreads the work
            // out; otherwise they all run in one go.
            if (customizer.LoadAsync)
                yield return null;
            step();
        }
    }

    public string RandomHairstyle(scrObj_Hair table, Ethnicity ethnicity)
    {
        var never = ethnicity switch
        {
            Ethnicity.Caucasian => hairBlacklistCaucasian,
            Ethnicity.African => hairBlacklistAfrican,
            Ethnicity.Asian => hairBlacklistAsian,
            _ => [],
        };
        // Except also drops repeated names, so listing a style twice doesn't make it likelier.
        var candidates = table.Hairstyles.Select(style => style.Name).Except(never).ToList();
        return candidates.Count == 0 ? "" : Rng.Pick(candidates);
    }

    /// <summary>The heads that may be mixed with the first; the empty name stands for the plain head.</summary>
    public static List<string> SecondHeads(string first, Ethnicity ethnicity)
    {
        // The first head is left out, so a mix never sets the same shape twice.
        var rest = FaceShapes.Heads.Prepend("").Where(name => name != first);
        (int Skipped, int[] Never) rule = ethnicity switch
        {
            Ethnicity.Caucasian => (0, [1, 4, 6, 7]),
            Ethnicity.African => (1, [2, 3, 4, 5, 6, 8]),
            Ethnicity.Asian => (1, [1, 2, 3, 5, 7, 8]),
            _ => (0, []),
        };
        // Skipping one drops the plain head, which leads the list unless it was picked first. The
        // numbers count from 1 as in the shape names, hence the subtraction. For African with
        // shp_head_07 first, only shp_head_01 remains.
        return [.. rest.Skip(rule.Skipped).Except(rule.Never.Select(number => FaceShapes.Heads[number - 1]))];
    }

    /// <summary>
    /// Folds the sample, which is cut at -1 and 1, into 0 to 1, with small amounts the likeliest.
    /// </summary>
    static float Spread(float stdDev) => MathF.Abs(GenerateNormalRandom(stdDev));

    static void ColourHairAndEyes(CharacterCustomization customizer, Ethnicity ethnicity)
    {
        var (hair, eyes) = (Rng.Pick(HairCandidates(ethnicity, AgeGroup.Adult)), Rng.Pick(EyeCandidates(ethnicity)));
        customizer.setColorProperty(new() { propertyName = HairTint, colorValue = Of(hair) }, save: true);
        // The qualifier is needed because Colouring, also imported statically, has an enum called
        // EyeColor.
        customizer.setColorProperty(new() { propertyName = AvatarNames.EyeColor, colorValue = Of(eyes), meshTag = HeadTag }, save: true);
    }

    static void ShapeFeatures(CharacterCustomization customizer)
    {
        foreach (var name in FaceShapes.Features)
            customizer.setBlendshapeByName(name, GenerateNormalRandom(0.2f), save: true);
        customizer.setFloatProperty(
            new() { propertyName = Freckles, floatValue = Spread(0.5f), materialIndex = 0, meshTag = HeadTag }, save: true);
        // The tint may be any colour, but its fourth component stays low: about 95 in 100 draws
        // are below 0.2.
        var skin = new Color(Rng.Value, Rng.Value, Rng.Value, Spread(0.1f));
        customizer.setColorProperty(new() { propertyName = SkinTint, colorValue = skin, materialIndex = 0 }, save: true);
        var lips = new Color(0.8f, 0.2f, 0.2f, Spread(0.1f));
        customizer.setColorProperty(
            new() { propertyName = LipsColor, colorValue = lips, materialIndex = 0, meshTag = HeadTag }, save: true);
    }

    static void MixHeads(CharacterCustomization customizer, Ethnicity ethnicity)
    {
        // Clears the preset's heads, whose weights would otherwise add to the two set below.
        foreach (var name in FaceShapes.Heads)
            customizer.setBlendshapeByName(name, 0, save: true);
        var first = Rng.Pick(["", .. FaceShapes.Heads]);
        // The shares add up to 1, and the second is usually the larger: a share of 0.25 leaves it
        // 0.75.
        var (second, share) = (Rng.Pick(SecondHeads(first, ethnicity)), Spread(0.33f));
        customizer.setBlendshapeByName(first, share, save: true);
        customizer.setBlendshapeByName(second, 1 - share, save: true);
    }

    static void ChooseSkinAndBuild(CharacterCustomization customizer, Ethnicity ethnicity)
    {
        // A single draw serves whichever case applies; Asian gets index 0 three times in four and
        // index 2 otherwise.
        var draw = Rng.Value;
        var skin = ethnicity switch
        {
            Ethnicity.Caucasian => 0,
            Ethnicity.African => draw > 0.5f ? 1 : 2,
            Ethnicity.Asian => draw > 0.25f ? 0 : 2,
            _ => draw > 0.5f ? 0 : 2,
        };
        foreach (var (tag, texture) in new[] { (HeadTag, HeadSkins[skin]), (BodyTag, BodySkins[skin]) })
            customizer.setTextureProperty(
                new() { propertyName = ColorMap, stringValue = texture, materialIndex = 0, meshTag = tag }, save: true);
        // At this deviation the cut at -1 and 1 lies about three deviations out, so few draws
        // reach it.
        customizer.setBlendshapeByName(BodyValues.Height, GenerateNormalRandom(0.33f), save: true);
        customizer.setBlendshapeByName(BodyValues.Weight, GenerateNormalRandom(0.33f), save: true);
    }
}
