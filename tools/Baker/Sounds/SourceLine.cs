using System.Globalization;
using System.Text.RegularExpressions;

namespace Dandeh.Baker.Sounds;

/// <summary>One line of a sound source: a leading word, then plain words and key=value settings.</summary>
public sealed partial record SourceLine(string Place, string Head, string[] Words, Dictionary<string, string> Settings)
{
    public static SourceLine Parse(string place, string head, string rest)
    {
        var settings = Setting().Matches(rest).ToDictionary(match => match.Groups[1].Value, match => match.Groups[2].Value.Trim('"'));
        return new(place, head, Setting().Replace(rest, "").Split(' ', StringSplitOptions.RemoveEmptyEntries), settings);
    }

    public bool Has(string key) => Settings.ContainsKey(key);

    public string? Text(string key) => Settings.GetValueOrDefault(key);

    public float Number(string key) => ToNumber(Text(key) ?? throw Fault($"'{key}' is missing"));

    public float Number(string key, float otherwise) => Has(key) ? Number(key) : otherwise;

    /// <summary>A list written "1,2,3"; empty when the key is absent.</summary>
    public float[] Numbers(string key) => Text(key)?.Split(',').Select(ToNumber).ToArray() ?? [];

    /// <summary>A moving value written "100>400>200".</summary>
    public Glide? Glide(string key) => Text(key) is { } text ? new Glide([.. text.Split('>').Select(ToNumber)]) : null;

    /// <summary>This line with the other's values for the keys that both have.</summary>
    public SourceLine OverriddenBy(SourceLine other) =>
        this with { Settings = Settings.ToDictionary(pair => pair.Key, pair => other.Text(pair.Key) ?? pair.Value) };

    /// <summary>Refuses a misspelt setting, which would otherwise be ignored in silence.</summary>
    public void Allow(params string[] keys)
    {
        if (Settings.Keys.Except(keys).FirstOrDefault() is { } stranger)
            throw Fault($"unknown setting '{stranger}'");
    }

    public InvalidDataException Fault(string problem) => new($"{Place}: {problem}");

    public float ToNumber(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : throw Fault($"'{text}' is not a number");

    [GeneratedRegex("""(\w+)=("[^"]*"|\S+)""")]
    private static partial Regex Setting();
}
