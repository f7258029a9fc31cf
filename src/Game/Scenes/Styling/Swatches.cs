namespace Dandeh.Game.Scenes.Styling;

/// <summary>The paint shop's coloured controls: ready-mixed colours, slider tracks, and the mounts of its pictures.</summary>
static class Swatches
{
    const int Columns = 6, TrackSteps = 12;

    /// <summary>A middle grey, on which white and black stickers both show.</summary>
    public static readonly Look Mount = Look.Card with { Fill = Color.Hex(0x39424F) };

    public static readonly Look ChosenMount = Look.Chosen with { Fill = Color.Hex(0x8A6218) };

    static readonly (string Name, uint Rgb)[] Colors =
    [
        ("سفید", 0xF2F3F0), ("نقره‌ای", 0xB4BCC4), ("نوک‌مدادی", 0x4A5058), ("مشکی", 0x17191D), ("بژ", 0xD6C29A), ("قهوه‌ای", 0x6A4028),
        ("آلبالویی", 0x74121F), ("قرمز", 0xD21F26), ("نارنجی", 0xF26A16), ("زرد", 0xF7C51E), ("پسته‌ای", 0x9CCB3B), ("یشمی", 0x14563C),
        ("فیروزه‌ای", 0x1FB8B0), ("آسمانی", 0x6DB6EE), ("آبی", 0x1A5AD0), ("سرمه‌ای", 0x172552), ("بنفش", 0x6A2FB0), ("صورتی", 0xEE6FA8),
    ];

    public static Node Grid(Action<Color> choose, Func<Color32> inUse) => Kit.Grid(Columns, Colors.Select(paint =>
    {
        var color = Color.Hex(paint.Rgb);
        var face = Kit.Layers(Kit.Layers().On(color, Theme.Hairline, Theme.Corner - 4).Anchored(Anchor.Fill))
            .Named(paint.Name).Sized(height: Theme.ControlHeight).Padded(4);
        return Kit.Skinned(face, new Button { Clicked = { () => choose(color) } }, Look.Quiet, Look.Accent)
            .Hint(paint.Name).ChosenWhen(() => inUse() == (Color32)color);
    })).Gap(Theme.SmallGap);

    public static Node Dot() => Kit.Layers().On(Theme.Raised, Theme.Hairline).Sized(Theme.SmallIcon, Theme.SmallIcon);

    /// <summary>Paints a slider's track in the colour that each of its values gives, from 0 at the right to 1.</summary>
    public static Action<Painter, Rect> Track(Func<float, Color> colorAt) => (painter, rect) =>
    {
        var width = rect.Width / TrackSteps;
        for (var step = 0f; step < TrackSteps; step++)
        {
            var (right, left) = (colorAt(step / TrackSteps), colorAt((step + 1) / TrackSteps));
            painter.Quad(new(rect.Right - (step + 1) * width, rect.Y, width, rect.Height), left, right, right, left);
        }
    };
}
