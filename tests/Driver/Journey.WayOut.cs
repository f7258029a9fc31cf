using System.Text.RegularExpressions;
using Dandeh.Game.Scenes;

namespace Dandeh.Driver;

// Whatever state a screen is in, a player gets out of it the way players do: Esc, a cross, "cancel", the back button,
// and yes to a question that the way back asks. A screen that doesn't let them is a failure of the journey.
public sealed partial class Journey
{
    /// <summary>The most presses and clicks that getting out may take.</summary>
    public const int WayOutSteps = 10;

    /// <summary>Game time, in seconds, that a spinner over the screen may stay after the player starts looking for the way out.</summary>
    const float CoverPatience = 20;

    /// <summary>Game time, in seconds, for which a player holds a key that the screen tells them to press.</summary>
    const float AdvicePatience = 10;

    /// <summary>Game time, in seconds, that an answer to the way back may take to lead on, with its retries.</summary>
    const float AnswerPatience = 20;

    /// <summary>What a player reads as the way out of an overlay when Esc doesn't close it.</summary>
    static readonly string[] ClosingWords = ["بستن", "انصراف", "باشه", "بازگشت", "خروج", "نه", "Close"];

    /// <summary>
    /// Lets go of every key and gets out of whatever is open: to the scene's own screen with nothing over it or, with
    /// <paramref name="leaveScene"/>, to another scene. Fails on an overlay that can't be closed and on a screen with nothing to
    /// click where Esc does nothing.
    /// </summary>
    /// <returns>The steps it took, for a message.</returns>
    public IReadOnlyList<string> FindWayOut(bool leaveScene)
    {
        LetGoOfEverything();
        Settle();
        var start = Scene;
        var steps = new List<string>();
        var askedToLeave = false;
        while (Scene == start)
        {
            var front = Blockers().FirstOrDefault();
            // A screen that is still coming up on a busy machine has nothing to click yet: that is no dead end.
            for (var frame = 0; frame * FrameTime < CoverPatience && front is null && ReachableControls().Count == 0; frame++)
            {
                Frames();
                front = Blockers().FirstOrDefault();
            }
            if (front is null && !leaveScene && ReachableControls().Count > 0)
                return steps;
            if (steps.Count == WayOutSteps)
                throw Failure($"Still in {start} after {WayOutSteps} steps towards the way out: {string.Join(", ", steps)}.");
            steps.Add(StepTowardsWayOut(front, askedToLeave));
            askedToLeave = front is null && Blockers().Any();
        }
        return steps;
    }

    /// <summary>Takes one step out of the front overlay, or out of the scene when none is open, and says what it was.</summary>
    string StepTowardsWayOut(Canvas? front, bool askedToLeave)
    {
        if (front is not null && !ReachableControls().Any(control => control.Node.IsUnder(front.Node)))
        {
            Until(() => !front.IsRunning || ReachableControls().Count > 0, CoverPatience, $"\"{front.Node}\" to let the player go");
            return $"waited for {front.Node}";
        }
        if (askedToLeave && WayOnwards(front!) is { } onwards)
        {
            if (onwards.Shortcut == Key.Enter)
                SettleAfter(Key.Enter);
            else
                Click(onwards);
            var scene = Scene;
            for (var frame = 0; frame * FrameTime < AnswerPatience && Scene == scene && Blockers().FirstOrDefault() == front; frame++)
                Frames();
            AwaitCurtain();
            return $"answered {onwards.Node}";
        }
        var before = WhatThePlayerSees();
        SettleAfter(Key.Escape);
        if (!WhatThePlayerSees().SequenceEqual(before))
            return "Esc";
        if (Texts.Select(text => NamedKey().Match(text)).FirstOrDefault(match => match.Success) is { } advice)
        {
            var key = Enum.Parse<Key>(advice.Groups[1].Value);
            Hold(key);
            Until(() => !Sees(advice.Value), AdvicePatience, $"the advice \"{advice.Value}\" to be followed");
            Release(key);
            return $"held {key} as the screen said";
        }
        var reachable = ReachableControls();
        var closing = reachable.Where(control => front is null || control.Node.IsUnder(front.Node)).ToList();
        var way = closing.Find(IsClosing) ?? (front is not null && closing.Count == 1 ? closing[0] : null);
        if (way is not null)
        {
            Click(way);
            AwaitCurtain();
            return $"clicked {way.Node}";
        }
        throw Failure(front is not null ? $"Neither Esc nor anything on it closes \"{front.Node}\"."
            : reachable.Count == 0 ? "A dead end: nothing on the screen can be clicked, and Esc does nothing."
            : $"Esc does nothing here, and no button leads back. Within reach: {string.Join(", ", reachable.Take(12).Select(NameOf))}.");

        static string NameOf(Control control) => control.Node.Name;
    }

    /// <summary>In a question that the way back asks: its yes, or else a button that neither closes it nor cancels.</summary>
    static Control? WayOnwards(Canvas question)
    {
        var answers = ReachableControls().Where(control => control.Node.IsUnder(question.Node)).ToList();
        return answers.Find(control => control.Shortcut == Key.Enter) ?? answers.Find(control => control.Shortcut != Key.Escape
            && control is Button && !IsClosing(control));
    }

    static bool IsClosing(Control control) => ClosingWords.Any(word => Shown(control.Node).Any(box => IsCalled(box, word)));

    /// <summary>"With the key A" in a message: what a player does when the screen tells them how to go on.</summary>
    [GeneratedRegex("کلید ([A-Z])\\b")]
    private static partial Regex NamedKey();

    void SettleAfter(Key key)
    {
        Press(key);
        AwaitCurtain();
    }

    /// <summary>After a scene change, plays until the player can act: the curtain is up, or a panel on it offers a retry.</summary>
    void AwaitCurtain()
    {
        if (Registry<Curtain>.First is { IsDown: true })
            Until(() => Registry<Curtain>.First is not { IsDown: true } || Blockers().Any(), what: "the curtain to rise");
    }

    void LetGoOfEverything() => Release([.. Enum.GetValues<Key>().Where(key => key != Key.None)]);

    /// <summary>Overlays that stop every click on what lies behind them, front first.</summary>
    static IEnumerable<Canvas> Blockers() => Canvas.All.Where(canvas => canvas.IsRunning && canvas.Order > (int)Layer.TopBar
        && canvas.Box.BlocksPointer && canvas.Box.Opacity > 0).Reverse().ToList();

    static List<Control> ReachableControls() => [.. Registry<Control>.All.ToArray().Where(control => control.IsReachable)];

    /// <summary>Enough to tell whether a key changed anything that a player can see or use.</summary>
    List<object?> WhatThePlayerSees() => [Scene, UiInput.Focused, .. Blockers(), .. ReachableControls()];
}
