/*
 * Pins down the stored form of car records: which keys are written, in which order, and how the
 * fuel code is read. The key test serializes empty records and compares positions, so adding,
 * removing or moving a field makes it fail.
 */
using System.Text.Json.Nodes;

namespace Dandeh.Game.Tests.CarData;

public class CarRecordTests
{
    static List<string> Keys<T>(T record) => [.. JsonNode.Parse(Json.Write(record))!.AsObject().Select(pair => pair.Key)];

    [Fact]
    public void Records_are_written_with_every_key_in_its_stored_place()
    {
        (int Place, string Key)[] landmarks =
        [
            (1, "ssk"), (43, "cp"), (68, "revlimiterRpmAdjusted"), (112, "carcolor"), (116, "colordecal_1"), (164, "spritedacal_7"),
            (165, "haveNos"), (186, "spritedacal_10"), (199, "fPenuPressur"), (200, "HavePlate"), (205, "HaveWheelieBar"),
            (210, "currentFuelDet"), (215, "allowedEngine"),
        ];
        var keys = Keys(new saveCarValues());
        Assert.Equal(215, keys.Count);
        Assert.All(landmarks, landmark => Assert.Equal(landmark.Key, keys[landmark.Place - 1]));
        // Indices 3 to 66 hold the part slots, then the model, then the body slots, so the order
        // within Slots is part of the stored format too.
        Assert.Equal([.. Slots.Parts.Select(slot => slot.Key), "cp", .. Slots.Body.Select(slot => slot.Key)], keys[3..67]);
        Assert.Equal(["haveNos", "currentnNos", .. keys[67..164], .. keys[165..199], .. keys[204..209]], Keys(new saveCarValuesMoney()));
        Assert.Contains("\"spritedacal_1\":null", new saveCarValues().ToJson());
    }

    /// <summary>
    /// A slash is accepted as a decimal point and an eighth number is dropped. Too few numbers,
    /// text and NaN are refused.
    /// </summary>
    [Theory]
    [InlineData("12.5,1.1,1,1,1,1,0.9", "12.5,1.1,1,1,1,1,0.9")]
    [InlineData("12/5,1,1,1,1,1,1", "12.5,1,1,1,1,1,1")]
    [InlineData("3,1,1,1,1,1,1,8", "3,1,1,1,1,1,1")]
    [InlineData("3,1,1", null)]
    [InlineData("1,x,x,x,x,x,x", null)]
    [InlineData("NaN,1,1,1,1,1,1", null)]
    public void A_fuel_code_is_seven_numbers(string text, string? read) =>
        Assert.Equal(read, FuelCode.TryParse(text, out var code) ? code.ToString() : null);
}
