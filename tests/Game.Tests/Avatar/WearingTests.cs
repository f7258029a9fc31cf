/*
 * Checks what the avatar wears after hair, clothes, whole records, presets or random draws are
 * applied. The tests look at the results in HairObjects and ApparelObjects, in the posed meshes
 * and in the materials. A load may be spread over frames when LoadAsync is set, so that test
 * counts frames and load events as well. The remaining tests check the randomizer's choices and
 * the names in the outfit lists against the wardrobe.
 */
using Dandeh.Game.Avatar;
using Dandeh.Game.Scenes.Avatars;

namespace Dandeh.Game.Tests.Avatar;

/// <summary>Putting on hair and clothes, and the materials that go with them.</summary>
public sealed class WearingTests : AvatarTest
{
    [Theory]
    [InlineData("Hair_Bun")]
    [InlineData("Hair_Ponytail")]
    public void New_hair_follows_the_head_and_keeps_the_chosen_colour(string style)
    {
        // The colour is set before the style changes, so the new hair's material has to pick up a
        // colour chosen earlier.
        Avatar.setColorProperty(new() { propertyName = "_Hair_Tint", colorValue = Color.Red }, save: true);
        Avatar.setHairByName(style, 0);
        Bone("pelvis").Position += Vector3.UnitX;
        World.Frames(2);
        // The pelvis was moved by 1 along X, so the posed hair must average about 1 too; hair that
        // ignored the skeleton would stay near 0.
        Assert.Equal(1, Avatar.getMeshByTag("Hair").Single().Pose().ToArray().Average(vertex => vertex.Position.X), 0.02f);
        Assert.Equal(Color.Red, MaterialOf("Hair").GetColor("_Hair_Tint"));
    }

    [Fact]
    public void An_item_without_a_mask_clears_the_last_one()
    {
        Avatar.setApparelByName("Headwear_Scarf", 3, 0);
        // The scarf hides the hair completely, leaving no posed vertices; the next headwear must
        // bring them back.
        Assert.Equal(0, Avatar.getMeshByTag("Hair").Single().Pose().Length);
        Avatar.setApparelByName("Headwear_Default", 3, 0);
        Assert.True(Avatar.getMeshByTag("Hair").Single().Pose().Length > 1000);
    }

    [Fact]
    public void A_strange_record_shows_what_it_can()
    {
        // Only the two real garments can be used as they stand. The unknown hair gives way to the
        // default, the second hair and fifth garment have no slot, and the texture name that leads
        // out of its folder loads nothing. None of this may be logged as an error.
        Avatar.LoadFromJSONString("""
            { "HairNames": ["nobody's", "Hair_Bob"], "ApparelNames": ["UpperBody_Racing", "LowerBody_Track", "", "", "extra"],
                "ApparelMaterials": [-7],
              "TextureProperties": [{ "propertyName": "_Color_Map", "stringValue": "../icons/close", "meshTag": "Body" }], "unknown": 1 }
            """);
        Avatar.setHair(99, 0);
        // The upper body comes second in the joined list, which also proves that there is just one
        // hair slot.
        Assert.Equal(["Hair_Short", "UpperBody_Racing", "LowerBody_Track"], Avatar.HairObjects.Concat(Avatar.ApparelObjects)
            .Take(3).Select(n => n!.Name));
        Assert.Null(MaterialOf("Body").GetTexture("_Color_Map"));
        Assert.Equal(0.4f, MaterialOf("Head").GetFloat("_Neck_Shrink"));
        Assert.DoesNotContain(World.Logged, entry => entry.Level >= LogLevel.Error);

        // Slots run from 0 to 3, so slot 4 has no table and the call ends in a log entry.
        Avatar.setApparel(0, 4, 0);
        Assert.Equal("Tried to set apparel from non-existing apparel table", World.Logged[^1].Message);
    }

    [Fact]
    public void A_spread_apply_takes_frames_and_a_later_routine_stops_it()
    {
        var loads = 0;
        Avatar.onCharacterLoaded.Subscribe(_ => loads++);
        Avatar.LoadAsync = true;
        Avatar.LoadFromPreset(AvatarPresets.Short);
        // After three frames the old hair is still on, which shows that the work is spread out; 40
        // more are enough to finish and raise the event once.
        World.Frames(3);
        Assert.Equal("Hair_Short", Avatar.HairObjects[0]!.Name);
        World.Frames(40);
        Assert.Equal(("Hair_Long", 1), (Avatar.HairObjects[0]!.Name, loads));

        Avatar.LoadFromPreset(AvatarPresets.Tall);
        // Starting the outfit routine stops the Tall preset before it gets to the hair. The hair
        // stays long and the event count stays at 1, however many frames follow.
        Avatar.setRandomOutfit();
        World.Frames(60);
        Assert.Equal(("Hair_Long", 1), (Avatar.HairObjects[0]!.Name, loads));
    }

    /// <summary>
    /// The first head is never offered again: after shp_head_07 only shp_head_01 is left, while
    /// shp_head_03 is neither of the two and leaves both, in that order.
    /// </summary>
    [Theory]
    [InlineData("", "shp_head_07")]
    [InlineData("shp_head_01", "shp_head_07")]
    [InlineData("shp_head_07", "shp_head_01")]
    [InlineData("shp_head_03", "shp_head_01 shp_head_07")]
    public void The_second_head_is_narrowed_after_the_first_is_drawn(string first, string second) =>
        Assert.Equal(second.Split(' '), scrObj_Randomizer_Standard.SecondHeads(first, Colouring.Ethnicity.African));

    [Fact]
    public void Random_avatars_stay_in_range_and_outfits_name_real_clothes()
    {
        for (var draw = 0; draw < 20; draw++)
        {
            Avatar.randomizeCharacterAndOutfit();
            Assert.All(Record.Blendshapes, shape => Assert.InRange(shape.floatValue, -1, 1));
            // Head shapes share a total weight of 1; the extra 0.0001 allows for rounding in the
            // float sum.
            Assert.InRange(FaceShapes.Heads.Sum(Stored), 0, 1.0001f);
        }
        // Outfit options and apparel tables are paired by position, so both lists must name the
        // slots in the same order.
        Assert.All(Wardrobe.Outfits.Outfits.SelectMany(outfit => outfit.OutfitOptions.Zip(Wardrobe.Apparel)), slot =>
            Assert.Empty(slot.First.Options.Except(slot.Second.Items.Select(item => item.Name))));
    }
}
