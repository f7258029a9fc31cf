/*
 * Feeds steps from a reader thread through a blocking collection to the main thread, which alone
 * plays the game and answers each step with one marked outcome. While no step is waiting, a
 * started game plays on frame by frame.
 */
using System.Collections.Concurrent;
using Dandeh.Game.Core;

namespace Dandeh.Driver;

/// <summary>The far side of a <see cref="SecondPlayer"/>: plays the steps that arrive on standard input until it closes.</summary>
static class SecondPlayerProcess
{
    static void Main(string[] arguments)
    {
        var server = ServerAddress.Parse(arguments[0]);
        using var game = new Journey { OtherServer = server, Calendar = new(DateTimeOffset.UnixEpoch), Seed = 2 };
        var steps = ReadSteps();
        // A failure between steps is kept: the game idles no more, and each later step is answered
        // with it instead of being run.
        string? fault = null;
        while (!steps.IsCompleted)
        {
            if (steps.TryTake(out var step, TimeSpan.FromSeconds(Journey.FrameTime)))
                Console.WriteLine(RemoteOutcome.Mark + Json.Write(fault is null ? Try(() => Play(game, step)) : new(null, fault)));
            else if (game.IsRunning && fault is null)
                fault = Try(() => Idle(game)).Failure;
        }
    }

    static object? Play(Journey game, RemoteStep step)
    {
        // The clock only moves forward: from the epoch to the sender's time at the first step, and
        // not at all when this game is ahead.
        if (step.Now > game.Calendar.GetUtcNow())
            game.Calendar.Advance(step.Now - game.Calendar.GetUtcNow());
        return step.Run(game);
    }

    static object? Idle(Journey game)
    {
        game.Frames();
        return null;
    }

    static RemoteOutcome Try(Func<object?> work)
    {
        try
        {
            return new(Json.Write(work()), null);
        }
        catch (Exception failure)
        {
            return new(null, failure.ToString());
        }
    }

    static BlockingCollection<RemoteStep> ReadSteps()
    {
        BlockingCollection<RemoteStep> steps = [];
        var reader = new Thread(() =>
        {
            while (Console.ReadLine() is { } line)
                steps.Add(Json.Read<RemoteStep>(line)!);
            // Lets the loop in Main end once the queued steps are taken.
            steps.CompleteAdding();
        });
        reader.IsBackground = true;
        reader.Start();
        return steps;
    }
}
