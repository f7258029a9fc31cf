/*
 * Holds the adjustable figures of a car as plain public fields, whose names double as the keys of
 * the car's JSON record. Numbered fields such as the ten stickers and ten window overlays are
 * flat, so Decal and Glass turn an index into references to the matching fields, and writing
 * through a reference changes the record itself. The place and order number of a declaration
 * decide where its key is written, so regrouping fields changes the stored text.
 */
using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Cars;

/// <summary>What a player pays to change: tuning, paint and stickers. Shared by the car record and its paid-change subset.</summary>
/// <remarks>Keys are written by ascending order number, then as declared; the derived records fill the gaps in the numbers.</remarks>
public abstract class CarSetup
{
    /// <summary>
    /// These bound the indices that Decal and Glass accept, 0 to 9. Raising one also takes new
    /// fields and a new case in the matching switch, or a loop up to the count ends in an
    /// exception.
    /// </summary>
    public const int DecalCount = 10, GlassCount = 10;

    /// <summary>
    /// Fields without an order attribute count as order 0, so they are written before those
    /// numbered 2 and 4 below.
    /// </summary>
    public float revlimiterRpmAdjusted, revlimiterDurationAdjusted, nospressure, ttrpm, finalRatio;
    /// <summary>
    /// DragRun multiplies the ratios from stRatio to svnthRatio by finalRatio, takes only as many
    /// as the gearbox has gears and skips any that are 0 or less.
    /// </summary>
    public float stRatio, ndRatio, rdRatio, frthRatio, ffthRatio, sxthRatio, svnthRatio, eigthRatio, ninthRatio, tnthRatio;
    public float reverseRatio, centerdiffRatio, fwBrakePower, fwHBrakePower;
    public float fwtoe, fwcaster, fwcamber, fwheight, fwspringrate, fwmovement, fwbump, fwrebound;
    public float rwtoe, rwcaster, rwcamber, rwheight, rwspringrate, rwmovement, rwbump, rwrebound;
    /// <summary>
    /// fwheelsize and rwheelsize are radii in metres. Catalogue.FaultOf refuses a record with
    /// either outside 0.1 to 1, so one left at 0 can't be put on a car.
    /// </summary>
    public float ftirePercent, rtirePercent, fwheelsize, frimSize, rwheelsize, rrimSize, fwpressure, rwpressure, rwHBrakePower;
    public string? carcolor;
    /// <summary>
    /// Stands between two strings because its declaration sets its key's place; moving it beside
    /// rwHBrakePower would move the key too.
    /// </summary>
    public float rwBrakePower;
    public string? materialColor, materialSprite;

    /// <summary>
    /// Field names count stickers from 1 and Decal counts from 0, so Decal(0) gives this group and
    /// Decal(9) the one ending in _10.
    /// </summary>
    public string? colordecal_1;
    public float scaledecal_1x, scaledecal_1y, rotationdecal_1, posedecal_1x, posedecal_1y;
    public string? spritedacal_1;
    public string? colordecal_2;
    public float scaledecal_2x, scaledecal_2y, rotationdecal_2, posedecal_2x, posedecal_2y;
    public string? spritedacal_2;
    public string? colordecal_3;
    public float scaledecal_3x, scaledecal_3y, rotationdecal_3, posedecal_3x, posedecal_3y;
    public string? spritedacal_3;
    public string? colordecal_4;
    public float scaledecal_4x, scaledecal_4y, rotationdecal_4, posedecal_4x, posedecal_4y;
    public string? spritedacal_4;
    public string? colordecal_5;
    public float scaledecal_5x, scaledecal_5y, rotationdecal_5, posedecal_5x, posedecal_5y;
    public string? spritedacal_5;
    public string? colordecal_6;
    public float scaledecal_6x, scaledecal_6y, rotationdecal_6, posedecal_6x, posedecal_6y;
    public string? spritedacal_6;
    public string? colordecal_7;
    public float scaledecal_7x, scaledecal_7y, rotationdecal_7, posedecal_7x, posedecal_7y;
    public string? spritedacal_7;
    /// <summary>
    /// Order 2 puts stickers 8 to 10 after every key of order 0 or 1, including those of derived
    /// records. A field here without the attribute would be written among the first group.
    /// </summary>
    [JsonPropertyOrder(2)] public string? colordecal_8;
    [JsonPropertyOrder(2)] public float scaledecal_8x, scaledecal_8y, rotationdecal_8, posedecal_8x, posedecal_8y;
    [JsonPropertyOrder(2)] public string? spritedacal_8;
    [JsonPropertyOrder(2)] public string? colordecal_9;
    [JsonPropertyOrder(2)] public float scaledecal_9x, scaledecal_9y, rotationdecal_9, posedecal_9x, posedecal_9y;
    [JsonPropertyOrder(2)] public string? spritedacal_9;
    [JsonPropertyOrder(2)] public string? colordecal_10;
    [JsonPropertyOrder(2)] public float scaledecal_10x, scaledecal_10y, rotationdecal_10, posedecal_10x, posedecal_10y;
    [JsonPropertyOrder(2)] public string? spritedacal_10;

    [JsonPropertyOrder(2)] public bool decalLock, glass1, glass2, glass3, glass4, glass5, glass6, glass7, glass8, glass9, glass10;
    [JsonPropertyOrder(2)] public float rPenuPressur, fPenuPressur;

    [JsonPropertyOrder(4)] public bool HaveWheelieBar, installWheelieBar;
    /// <summary>
    /// These initial values stay in a new object until something overwrites them, whereas the other
    /// fields start at 0, false or null.
    /// </summary>
    [JsonPropertyOrder(4)] public float WheelieBarX = -3.31f, WheelieBarY = -0.46f, WheelieBars = 15000;

    /// <summary>The seven keys of one sticker, counted from 0.</summary>
    public DecalKeys Decal(int index) => index switch
    {
        0 => new(ref colordecal_1, ref scaledecal_1x, ref scaledecal_1y, ref rotationdecal_1,
            ref posedecal_1x, ref posedecal_1y, ref spritedacal_1),
        1 => new(ref colordecal_2, ref scaledecal_2x, ref scaledecal_2y, ref rotationdecal_2,
            ref posedecal_2x, ref posedecal_2y, ref spritedacal_2),
        2 => new(ref colordecal_3, ref scaledecal_3x, ref scaledecal_3y, ref rotationdecal_3,
            ref posedecal_3x, ref posedecal_3y, ref spritedacal_3),
        3 => new(ref colordecal_4, ref scaledecal_4x, ref scaledecal_4y, ref rotationdecal_4,
            ref posedecal_4x, ref posedecal_4y, ref spritedacal_4),
        4 => new(ref colordecal_5, ref scaledecal_5x, ref scaledecal_5y, ref rotationdecal_5,
            ref posedecal_5x, ref posedecal_5y, ref spritedacal_5),
        5 => new(ref colordecal_6, ref scaledecal_6x, ref scaledecal_6y, ref rotationdecal_6,
            ref posedecal_6x, ref posedecal_6y, ref spritedacal_6),
        6 => new(ref colordecal_7, ref scaledecal_7x, ref scaledecal_7y, ref rotationdecal_7,
            ref posedecal_7x, ref posedecal_7y, ref spritedacal_7),
        7 => new(ref colordecal_8, ref scaledecal_8x, ref scaledecal_8y, ref rotationdecal_8,
            ref posedecal_8x, ref posedecal_8y, ref spritedacal_8),
        8 => new(ref colordecal_9, ref scaledecal_9x, ref scaledecal_9y, ref rotationdecal_9,
            ref posedecal_9x, ref posedecal_9y, ref spritedacal_9),
        9 => new(ref colordecal_10, ref scaledecal_10x, ref scaledecal_10y, ref rotationdecal_10,
            ref posedecal_10x, ref posedecal_10y, ref spritedacal_10),
        _ => throw new ArgumentOutOfRangeException(nameof(index)),
    };

    /// <summary>Whether one window overlay, counted from 0, is shown.</summary>
    public ref bool Glass(int index)
    {
        // A statement is needed because a switch expression can't return a reference. The caller
        // may assign through the result: Glass(3) = true sets glass4.
        switch (index)
        {
            case 0: return ref glass1;
            case 1: return ref glass2;
            case 2: return ref glass3;
            case 3: return ref glass4;
            case 4: return ref glass5;
            case 5: return ref glass6;
            case 6: return ref glass7;
            case 7: return ref glass8;
            case 8: return ref glass9;
            case 9: return ref glass10;
            default: throw new ArgumentOutOfRangeException(nameof(index));
        }
    }
}
