namespace Dandeh.Bench;

/// <summary>Measures the figures that the game has budgets for. It judges nothing: a busy machine gives worse figures.</summary>
static class Program
{
    /// <summary>Each measurement, with the first words of the figures that it gives.</summary>
    static readonly (string[] Subjects, Func<IEnumerable<Figure>> Measure)[] Groups =
    [
        (["start"], StartFigures.Measure),
        (["scene", "memory"], SceneFigures.Measure),
        (["highway"], HighwayFigures.Measure),
        (["endurance"], HighwayFigures.MeasureEndurance),
        (["fill"], FillFigures.Measure),
        (["garage"], GarageFigures.Measure),
        (["avatar"], AvatarFigures.Measure),
        (["meeting"], MeetingFigures.Measure),
        (["server"], ServerFigures.Measure),
        (["earnings"], EarningFigures.Measure),
        (["load"], LoadFigures.Measure),
    ];

    static int Main(string[] args)
    {
        var prefix = args.FirstOrDefault() ?? "";
        var figures = Groups
            .Where(group => group.Subjects.Any(subject => subject.StartsWith(prefix) || prefix.StartsWith(subject + ".")))
            .SelectMany(group => group.Measure())
            .Where(figure => figure.Name.StartsWith(prefix));
        var printed = 0;
        foreach (var figure in figures)
        {
            Console.WriteLine(figure);
            printed++;
        }
        if (printed == 0)
            Console.Error.WriteLine($"No figure's name starts with \"{prefix}\".");
        return printed > 0 ? 0 : 1;
    }
}
