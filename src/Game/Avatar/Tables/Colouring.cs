/*
 * Maps each hair and eye colour to a fixed shade and lists the colours that suit an ethnicity and
 * age. The enum values serve as indexes into the two string tables, and callers draw evenly from
 * the candidate arrays, so repeats act as weights.
 */
namespace Dandeh.Game.Avatar;

/// <summary>The natural colours of hair and eyes, and how likely each is.</summary>
public static class Colouring
{
    public enum Ethnicity { Caucasian, African, Asian, Other }

    public enum AgeGroup { Young, Adult, Elderly }

    public enum HairColor { LightBrown, MediumBrown, DarkBrown, Blonde, Black, LightGray, DarkGray }

    public enum EyeColor { LightBrown, MediumBrown, DarkBrown, Amber, Hazel, Green, LightBlue, DarkBlue }

    /// <summary>
    /// Entries stand in the order of HairColor, and those below in the order of EyeColor; a new
    /// colour must go at the same position in both enum and table.
    /// </summary>
    static readonly string[] HairColours = ["#947259", "#604938", "#3A2D22", "#A18D64", "#1A1A1A", "#A1A1A1", "#4D4D4D"];
    static readonly string[] EyeColours = ["#875E40", "#604531", "#3A2B1F", "#87763C", "#9C9662", "#677851", "#698AA3", "#4E6373"];

    public static Color Of(HairColor hair) => Parse(HairColours, (int)hair);

    public static Color Of(EyeColor eyes) => Parse(EyeColours, (int)eyes);

    /// <summary>A colour that is listed twice is twice as likely.</summary>
    public static HairColor[] HairCandidates(Ethnicity ethnicity, AgeGroup age)
    {
        const HairColor Medium = HairColor.MediumBrown, Dark = HairColor.DarkBrown, Black = HairColor.Black;
        // Medium brown, for example, fills 2 of the 7 Caucasian entries.
        HairColor[] natural = ethnicity switch
        {
            Ethnicity.Caucasian => [HairColor.LightBrown, Medium, Medium, Dark, Dark, Black, HairColor.Blonde],
            Ethnicity.African or Ethnicity.Other => [Dark, Dark, Dark, Black, Black],
            Ethnicity.Asian => [Dark, Dark, Black, Black],
            _ => [Dark],
        };
        // The elderly keep only the dark shades and gain two greys: the Caucasian list becomes
        // dark, dark, black and both greys, so 2 in 5 are grey. An undefined ethnicity gets no
        // greys.
        return age == AgeGroup.Elderly && Enum.IsDefined(ethnicity)
            ? [.. natural.Where(colour => colour is Dark or Black), HairColor.LightGray, HairColor.DarkGray]
            : natural;
    }

    public static EyeColor[] EyeCandidates(Ethnicity ethnicity) => ethnicity switch
    {
        Ethnicity.Caucasian => [.. Enum.GetValues<EyeColor>().Where(colour => colour != EyeColor.DarkBrown)],
        Ethnicity.African or Ethnicity.Other => [EyeColor.DarkBrown, EyeColor.MediumBrown, EyeColor.Amber, EyeColor.Hazel],
        Ethnicity.Asian => [EyeColor.DarkBrown, EyeColor.MediumBrown],
        _ => [EyeColor.MediumBrown],
    };

    /// <summary>
    /// An index outside the table yields null instead of an exception, and text that doesn't parse
    /// gives black.
    /// </summary>
    static Color Parse(string[] table, int index) => Color.TryParse(table.ElementAtOrDefault(index), out var color) ? color : Color.Black;
}
