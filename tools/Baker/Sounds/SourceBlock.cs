namespace Dandeh.Baker.Sounds;

/// <summary>A "[name] settings" header with the lines under it: one sound, one instrument or one section of a song.</summary>
public sealed record SourceBlock(SourceLine Header, List<SourceLine> Lines)
{
    public string Name => Header.Head;

    /// <summary>Reads a source. A block that is "like=" an earlier one starts as its copy, with its own settings in place.</summary>
    public static Dictionary<string, SourceBlock> Parse(string linesAreCalled, string text)
    {
        var blocks = new Dictionary<string, SourceBlock>();
        SourceBlock? block = null;
        foreach (var (index, raw) in text.Split('\n').Index())
        {
            var (line, place) = (raw.Trim(), $"{linesAreCalled} {index + 1}");
            if (line is "" or ['#', ..])
                continue;
            var parts = line[0] == '[' ? line[1..].Split(']', 2) : line.Split(' ', 2);
            var parsed = SourceLine.Parse(place, parts[0], parts.ElementAtOrDefault(1) ?? "");
            if (line[0] != '[')
                (block ?? throw parsed.Fault("a line before the first [block]")).Lines.Add(parsed);
            else if (!blocks.TryAdd(parsed.Head, block = Begin(parsed, blocks)))
                throw parsed.Fault($"a second '{parsed.Head}'");
        }
        return blocks;
    }

    static SourceBlock Begin(SourceLine header, Dictionary<string, SourceBlock> earlier)
    {
        if (!header.Settings.Remove("like", out var name))
            return new(header, []);
        var model = earlier.GetValueOrDefault(name) ?? throw header.Fault($"no earlier block '{name}'");
        var lines = model.Lines.Select(line => line.OverriddenBy(header)).ToList();
        foreach (var key in lines.SelectMany(line => line.Settings.Keys))
            header.Settings.Remove(key);
        foreach (var (key, value) in model.Header.Settings)
            header.Settings.TryAdd(key, value);
        return new(header, lines);
    }
}
