using System.Text.RegularExpressions;

namespace Dandeh.Baker.Sounds;

/// <summary>Reads the lines of a song's section: drum grids ("X..x o.x.") and notes ("D4:2 Ep4 F4~:4 . | D3+F3+A3:16").</summary>
public static partial class Notation
{
    const float Unpitched = 69;

    static readonly Dictionary<char, float> Hits = new() { ['X'] = 1, ['x'] = 0.7f, ['o'] = 0.35f };

    /// <summary>"p" is the koron, a quarter tone flat.</summary>
    static readonly Dictionary<string, float> Accidentals = new() { [""] = 0, ["#"] = 1, ["b"] = -1, ["p"] = -0.5f };

    /// <summary>The line's notes, repeated until they fill the section.</summary>
    public static IEnumerable<Note> Read(SourceLine line, int stepsPerBar, int steps)
    {
        var (notes, length) = line.Words.All(Grid().IsMatch) ? ReadGrid(line) : ReadNotes(line, stepsPerBar);
        if (length == 0 || steps % length != 0)
            throw line.Fault($"{length} steps do not divide the section's {steps}");
        return Enumerable.Range(0, steps / length)
            .SelectMany(round => notes.Select(note => note with { Start = note.Start + round * length }));
    }

    /// <summary>
    /// Plays a held chord as a figure, a sign per step: a digit is that note of the chord (going on in the next octave),
    /// "*" the whole chord, "-" holds and "." rests.
    /// </summary>
    public static IEnumerable<Note> Figured(Note chord, string figure)
    {
        char SignAt(int step) => figure[((int)chord.Start + step) % figure.Length];
        var size = chord.Pitches.Length;
        for (var step = 0; step < chord.Length; step++)
        {
            if (SignAt(step) is '.' or '-')
                continue;
            var length = 1;
            while (step + length < chord.Length && SignAt(step + length) == '-')
                length++;
            var degree = SignAt(step) - '1';
            var pitches = SignAt(step) == '*' ? chord.Pitches : [chord.Pitches[degree % size] + 12 * (degree / size)];
            yield return new Note(chord.Start + step, length, pitches, step % 2 == 0 ? 1 : 0.75f);
        }
    }

    static (List<Note> Notes, int Length) ReadGrid(SourceLine line)
    {
        var grid = string.Concat(line.Words).Replace("|", "");
        var hits = grid.Index().Where(step => step.Item != '.').Select(step => new Note(step.Index, 1, [Unpitched], Hits[step.Item]));
        return ([.. hits], grid.Length);
    }

    /// <summary>A length (":4") holds for the notes that follow; "~" asks for a tremolo; a bar line must fall on a bar's start.</summary>
    static (List<Note> Notes, int Length) ReadNotes(SourceLine line, int stepsPerBar)
    {
        var notes = new List<Note>();
        int at = 0, length = 1;
        foreach (var word in line.Words)
        {
            if (word == "|" && at % stepsPerBar != 0)
                throw line.Fault($"the bar line after bar {at / stepsPerBar} is misplaced");
            if (word == "|")
                continue;
            var parts = word.Split(':');
            if (parts.Length > 1)
                length = (int)line.ToNumber(parts[1]);
            if (parts[0] != ".")
            {
                var note = new Note(at, length, [.. parts[0].TrimEnd('~').Split('+').Select(name => PitchOf(name, line))]);
                notes.AddRange(parts[0].EndsWith('~') ? Tremolo(note) : [note]);
            }
            at += length;
        }
        return (notes, at);
    }

    static IEnumerable<Note> Tremolo(Note note) =>
        Enumerable.Range(0, (int)note.Length * 2)
            .Select(i => new Note(note.Start + i / 2f, 0.5f, note.Pitches, i == 0 ? 1 : 0.5f - i % 2 * 0.12f));

    static float PitchOf(string name, SourceLine line) => Pitch().Match(name) is { Success: true, Groups: var parts }
        ? "C D EF G A B".IndexOf(parts[1].Value[0]) + Accidentals[parts[2].Value] + 12 * (int.Parse(parts[3].Value) + 1)
        : throw line.Fault($"'{name}' is not a note");

    [GeneratedRegex(@"^[Xxo.|]+$")]
    private static partial Regex Grid();

    [GeneratedRegex(@"^([A-G])([#bp]?)(\d)$")]
    private static partial Regex Pitch();
}
