using System.Text.Json.Nodes;

namespace Dandeh.Game.Livery;

/// <summary>A paint job as it travels between players: the paint keys of a car record, and when the code runs out.</summary>
/// <param name="Paint">Only its paint, stickers, glass flags and lock count.</param>
/// <param name="expireDate">Server time, as <see cref="DateFormat"/>.</param>
public sealed record decalPreset(CarSetup Paint, string? expireDate)
{
    public const string DateFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>Characters; a code with all ten stickers has about half as many.</summary>
    public const int LongestCode = 8000;

    static readonly string[] PaintKeys =
    [
        "carcolor", "materialColor", "materialSprite",
        .. Enumerable.Range(1, CarSetup.DecalCount).SelectMany(StickerKeys),
        "decalLock",
        .. Enumerable.Range(1, CarSetup.GlassCount).Select(n => $"glass{n}"),
    ];

    /// <summary>Reads a whole code, or throws.</summary>
    public static decalPreset FromCode(string code)
    {
        var json = JsonNode.Parse(SimpleAES.DecryptString(code))?.AsObject() ?? throw new FormatException("The code holds no record.");
        var paint = Json.Read<saveCarValuesMoney>(PaintOf(json).ToJsonString())!;
        // A pose that the paint shop could not have set would be refused when the player saves it. Names and colours need no
        // check here: the car takes pictures only from its own folders, and reads a colour that is none as white.
        for (var slot = 0; slot < CarSetup.DecalCount; slot++)
            if (!PaintLimits.Holds(paint.Decal(slot)))
                throw new FormatException("A sticker's pose is out of range.");
        return new(paint, json[nameof(expireDate)]?.GetValue<string>());
    }

    public string ToCode()
    {
        var json = PaintOf(JsonNode.Parse(Json.Write(Paint))!.AsObject());
        json[nameof(expireDate)] = expireDate;
        return SimpleAES.EncryptString(json.ToJsonString());
    }

    static JsonObject PaintOf(JsonObject record) =>
        new(PaintKeys.Where(record.ContainsKey).Select(key => KeyValuePair.Create(key, record[key]?.DeepClone())));

    static string[] StickerKeys(int n) =>
    [
        $"colordecal_{n}", $"scaledecal_{n}x", $"scaledecal_{n}y", $"rotationdecal_{n}",
        $"posedecal_{n}x", $"posedecal_{n}y", $"spritedacal_{n}",
    ];
}
