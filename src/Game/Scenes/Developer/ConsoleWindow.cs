/*
 * Shows the lines of one LogConsole in two ways: as a scrolling list in a window while showConsole
 * is set, and as the latest few on the bare screen while it is not. Build creates the console and
 * subscribes to LinesChanged, whose handler passes the lines to Fill for both columns, one of
 * which gets an empty list. The buttons and switches act on that same console. Tab is shared with
 * the instruments' drawer, so both tabs keep clear of the driving console.
 */
using Dandeh.Game.DevTools.Logs;
using Dandeh.Game.Scenes.Driving;

namespace Dandeh.Game.Scenes.Developer;

/// <summary>The log console over every scene: its window, the tab that opens it, and the errors it prints on the bare screen.</summary>
public static class ConsoleWindow
{
    const float Height = 440;

    /// <summary>How many of the latest errors the bare screen has room for.</summary>
    const int ErrorsOnScreen = 8;

    public static Node Build()
    {
        var console = new LogConsole { logAll = true, showConsole = false };
        var (lines, errors) = (Kit.Column().Gap(0), Kit.Column().Gap(0));
        var view = new ScrollView { Content = lines, FollowsEnd = true };
        console.LinesChanged.Add(shown =>
        {
            Fill(lines, console.showConsole ? shown : [], maxLines: 0);
            // TakeLast keeps the order: of 20 shown lines the screen gets the 13th to the 20th,
            // and with fewer than eight it gets them all.
            Fill(errors, console.showConsole ? [] : [.. shown.TakeLast(ErrorsOnScreen)], maxLines: 2);
        });

        var window = Kit.Column(
            Kit.Row(
                Kit.Heading("Console").Grow(),
                Kit.Button("Close", console.ShowConsole, "close", Look.Quiet).Hint("Close the console.").Shortcut(Key.Escape))
                .LeftToRight(),
            Kit.Scroll(view).Grow(),
            Kit.Row(
                Kit.Button("Clear", console.Clear, "trash").Hint("Clear the contents of the console."),
                Option("Collapse", on => console.collapse = on).Hint("Hide repeated messages."),
                Option("Stack traces", on => console.logStack = on),
                Option("Errors on screen", on => console.debugOnScreen = on)).Gap(Theme.Margin).LeftToRight());
        window.Named("Console window").On(Theme.SolidPanel, Theme.Hairline).Padded(Theme.PanelPadding).Blocking().Sized(height: Height);
        return Kit.Canvas(Layer.Developer + 2,
            Kit.Page(errors.Anchored(Anchor.TopEdge), window.Anchored(Anchor.BottomEdge).ShownWhen(() => console.showConsole)),
            Tab($"{console.consoleName} F1", console.ShowConsole).Anchored(Anchor.BottomLeft).ShownWhen(() => !console.showConsole))
            .Named("Log console").With(console);
    }

    /// <summary>A button low enough to lie in a page's margin, and above the driving console while that is shown.</summary>
    internal static Node Tab(string caption, Action onClick)
    {
        var tab = Kit.Skinned(
            Kit.Row(Kit.Figure(caption, Theme.CaptionSize)).Named(caption).Padded(Edges.Of(Theme.Gap, 0)).AtMost(height: Theme.Margin),
            new Button { Clicked = { onClick } }, Look.Plain);
        // The covered height is read again each frame, so the tab rises and sinks with the driving
        // console instead of keeping the margin it was built with.
        return tab.EveryFrame(() => tab.Box.Margin = new(Bottom: DashboardConsole.Covered));
    }

    static Node Option(string caption, Action<bool> changed)
    {
        var option = Kit.Switch(caption, out var toggle);
        toggle.Changed.Add(changed);
        return option;
    }

    /// <summary>
    /// Rows are reused: the column grows to the longest list it has been given and does not shrink.
    /// With 5 rows and 3 lines, rows 0 to 2 get text and rows 3 and 4 are switched off. maxLines
    /// reaches only the rows created in that call, so a column must be given the same value each
    /// time.
    /// </summary>
    static void Fill(Node column, IReadOnlyList<(string Text, Color Color)> lines, int maxLines)
    {
        while (column.Children.Count < lines.Count)
            column.Add(Kit.Caption().Styled(style => style with { Align = TextAlign.Left, MaxLines = maxLines }));
        foreach (var (index, row) in column.Children.Index())
        {
            // The assignment inside the condition is intended: it sets the row's activity and
            // tests it at once, so lines is indexed only below its count.
            if (row.Active = index < lines.Count)
                (row.Require<Label>().Text, row.Require<Label>().Color) = lines[index];
        }
    }
}
