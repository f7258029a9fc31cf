using System.Globalization;

namespace Dandeh.Contracts.Cars;

/// <summary>
/// What the paint shop lets a player set: a sticker's place, size and turn, colours, and pictures that the content has. The
/// sticker editor holds its steps to these, and the server refuses a paint job beyond them, because every other player loads it.
/// </summary>
public static class PaintLimits
{
    /// <summary>Metres from the middle of the door: twice the paint material's frame, which covers every model.</summary>
    public static readonly SliderRange StickerX = new(-6.4f, 6.4f), StickerY = new(-2.6f, 2.6f);

    /// <summary>Of either axis; a negative scale mirrors the sticker.</summary>
    public static readonly SliderRange StickerScale = new(-10, 10);

    /// <summary>Degrees. The layer reads its turn back from 0 up to 360.</summary>
    public static readonly SliderRange StickerTurn = new(-360, 360);

    /// <summary>The pictures under "decals/" and "paint materials/", by name.</summary>
    public static IReadOnlySet<string> Stickers { get; } = Index("decals");

    /// <inheritdoc cref="Stickers"/>
    public static IReadOnlySet<string> Materials { get; } = Index("paint materials");

    /// <summary>
    /// The first paint value of <paramref name="now"/> that the paint shop could not have set, or null. A value that equals the one
    /// in <paramref name="was"/> stays whatever it is, so that a car painted before these limits keeps its paint.
    /// </summary>
    public static string? FaultOf(CarSetup? was, CarSetup now)
    {
        bool Kept(Func<CarSetup, string?> key) => was is not null && key(was) == key(now);
        bool KeptNumber(Func<CarSetup, float> key) => was is not null && key(was).Equals(key(now));

        if (!Kept(record => record.carcolor) && !IsColour(now.carcolor))
            return "body colour";
        if (!Kept(record => record.materialColor) && !IsColour(now.materialColor))
            return "material colour";
        if (!Kept(record => record.materialSprite) && !IsPicture(Materials, now.materialSprite))
            return "paint material";
        for (var slot = 0; slot < CarSetup.DecalCount; slot++)
        {
            var sticker = now.Decal(slot);
            var i = slot;
            if (!Kept(record => record.Decal(i).Sprite) && !IsPicture(Stickers, sticker.Sprite))
                return $"sticker {slot + 1}";
            if (!Kept(record => record.Decal(i).Color) && !IsColour(sticker.Color))
                return $"sticker {slot + 1}'s colour";
            (float Value, Func<CarSetup, float> Key, SliderRange Range)[] numbers =
            [
                (sticker.X, record => record.Decal(i).X, StickerX), (sticker.Y, record => record.Decal(i).Y, StickerY),
                (sticker.ScaleX, record => record.Decal(i).ScaleX, StickerScale),
                (sticker.ScaleY, record => record.Decal(i).ScaleY, StickerScale),
                (sticker.Rotation, record => record.Decal(i).Rotation, StickerTurn),
            ];
            if (numbers.Any(number => !KeptNumber(number.Key) && !number.Range.Holds(number.Value)))
                return $"sticker {slot + 1}'s pose";
        }
        return null;
    }

    /// <summary>Whether the paint shop could have set a sticker's place, size and turn.</summary>
    public static bool Holds(DecalKeys sticker) =>
        StickerX.Holds(sticker.X) && StickerY.Holds(sticker.Y) && StickerScale.Holds(sticker.ScaleX) && StickerScale.Holds(sticker.ScaleY)
        && StickerTurn.Holds(sticker.Rotation);

    /// <summary>"#" and six or eight hexadecimal digits, as records write a colour; an empty layer may have none.</summary>
    static bool IsColour(string? text) =>
        string.IsNullOrEmpty(text) || text is ['#', .. var digits] && digits.Length is 6 or 8
            && uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out _);

    static bool IsPicture(IReadOnlySet<string> pictures, string? name) => string.IsNullOrEmpty(name) || pictures.Contains(name);

    static HashSet<string> Index(string folder)
    {
        using var file = typeof(PaintLimits).Assembly.GetManifestResourceStream("pictures/" + folder)
            ?? throw new InvalidOperationException($"The build embeds no index of content/art/{folder}.");
        using var reader = new StreamReader(file);
        return [.. reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)];
    }
}
