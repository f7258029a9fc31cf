/*
 * Gives body slots their Persian titles and builds the column of figures that describes a part.
 * Stats lays out the rows and returns a BodyPartStats holding their labels, surfaces and bars,
 * through which the values are filled in later.
 */
using Dandeh.Game.Garage;

namespace Dandeh.Game.Scenes.Items;

/// <summary>How the garage and the body shop name and describe body parts.</summary>
public static class BodyPartViews
{
    const float ChangeWidth = 76;

    /// <summary>
    /// Title throws for a slot that is missing here, so a new BodySlot needs an entry.
    /// </summary>
    static readonly Dictionary<BodySlot, string> titles = new()
    {
        [BodySlot.frontAcc] = "تجهیزات جلو", [BodySlot.RearAcc] = "تجهیزات عقب", [BodySlot.roofAcc] = "باربند", [BodySlot.exhaust] = "سراگزوز",
        [BodySlot.fbumper] = "سپر جلو", [BodySlot.flight] = "چراغ جلو", [BodySlot.fwide] = "گلگیر جلو", [BodySlot.glass] = "شیشه",
        [BodySlot.hand] = "دستگیره", [BodySlot.hood] = "کاپوت", [BodySlot.interior] = "کابین", [BodySlot.rbumper] = "سپر عقب",
        [BodySlot.rlight] = "چراغ عقب", [BodySlot.roof] = "سقف", [BodySlot.rooflight] = "چراغ سقف", [BodySlot.rs] = "بالهٔ سقف",
        [BodySlot.rwide] = "گلگیر عقب", [BodySlot.sidemirror] = "آینه", [BodySlot.sideskirt] = "رکاب", [BodySlot.spoiler] = "اسپویلر",
        [BodySlot.tank] = "باک", [BodySlot.wing] = "باله", [BodySlot.zeh] = "زه", [BodySlot.driver] = "راننده",
    };

    public static string Title(BodySlot slot) => titles[slot];

    /// <summary>A column of the five figures and the space line.</summary>
    public static Node Stats(out BodyPartStats stats)
    {
        var column = Kit.Column().Gap(Theme.SmallGap).Named("Stats");
        var space = Kit.Text();
        // Row adds itself to the column as it is called, so the order of these calls is the order
        // on screen. The space line is added afterwards and comes last.
        stats = new()
        {
            weight = Row(column, "وزن", 2500), aero = Row(column, "آیرودینامیک", 0.7f), safety = Row(column, "ایمنی", 150),
            downforce = Row(column, "داون‌فورس", 1500), atractivity = Row(column, "جذابیت", 300),
            spaces = space.Require<Label>(),
        };
        return column.Add(space);
    }

    /// <summary>
    /// Builds one row and returns the pieces that change, together with the figure's maximum. The
    /// change box has a fixed width and the bar takes what is left, so the bars of all rows end in
    /// line.
    /// </summary>
    static BodyPartStats.Row Row(Node column, string name, float max)
    {
        var change = Kit.Layers(Kit.Figure("", Theme.CaptionSize).Tinted(Theme.Ground).Centred().Out(out Label text))
            .On(Theme.Muted, radius: Theme.SmallGap).Sized(ChangeWidth).Padded(Edges.Of(0, 2));
        column.Add(Kit.Row(Kit.Column(Kit.Caption(name), Kit.Bar(out var own, Theme.Info)).Gap(2).Grow(), change));
        return new(text, change.Require<Surface>(), own, max);
    }
}
