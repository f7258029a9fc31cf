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
        if (askedToLeave && ReachableControls().Any(control => control.Shortcut == Key.Enter && control.Node.IsUnder(front!.Node)))
        {
            SettleAfter(Key.Enter);
            return "yes";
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
        var way = closing.Find(control => ClosingWords.Any(word => IsCalled(control.Box, word) || Shown(control.Node).Any(box =>
            IsCalled(box, word)))) ?? (front is not null && closing.Count == 1 ? closing[0] : null);
        if (way is not null)
        {
            Click(way);
            AwaitCurtain();
            return $"clicked {way.Node}";
        }
        throw Failure(front is not null ? $"Neither Esc nor anything on it closes \"{front.Node}\"."
            : reachable.Count == 0 ? "A dead end: nothing on the screen can be clicked, and Esc does nothing."
            : "Esc does nothing here, and no button leads back.");
    }

    /// <summary>"With the key A" in a message: what a player does when the screen tells them how to go on.</summary>
    [GeneratedRegex("کلید ([A-Z])\\b")]
    private static partial Regex NamedKey();

    void SettleAfter(Key key)
    {
        Press(key);
        AwaitCurtain();
    }

    void AwaitCurtain()
    {
        if (Registry<Curtain>.First is { IsDown: true })
            Until(() => Registry<Curtain>.First is not { IsDown: true }, what: "the curtain to rise");
    }

    void LetGoOfEverything() => Release([.. Enum.GetValues<Key>().Where(key => key != Key.None)]);

    /// <summary>Overlays that stop every click on what lies behind them, front first.</summary>
    static IEnumerable<Canvas> Blockers() => Canvas.All.Where(canvas => canvas.IsRunning && canvas.Order > (int)Layer.TopBar
        && canvas.Box.BlocksPointer && canvas.Box.Opacity > 0).Reverse().ToList();

    static List<Control> ReachableControls() => [.. Registry<Control>.All.ToArray().Where(control => control.IsReachable)];

    /// <summary>Enough to tell whether a key changed anything that a player can see or use.</summary>
    List<object?> WhatThePlayerSees() => [Scene, UiInput.Focused, .. Blockers(), .. ReachableControls()];
}
