using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Dandeh.Driver;

/// <summary>
/// Another player on a journey's server, in a game process of its own. Between steps that game runs on at about real speed,
/// and so does the journey's own game while it waits for a step.
/// </summary>
/// <remarks>A step runs over there: it can use static methods and capture texts and numbers, but no other object of the test.</remarks>
public sealed partial class SecondPlayer : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    readonly Journey first;
    readonly Process process;
    readonly BlockingCollection<RemoteOutcome> outcomes = [];

    /// <summary>Starts the process and returns at once. Begin with a step such as <c>other => other.StartAs(name)</c>.</summary>
    public SecondPlayer(Journey first)
    {
        this.first = first;
        var start = new ProcessStartInfo("dotnet", [typeof(SecondPlayer).Assembly.Location, first.Server.Url])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        process = Process.Start(start)!;
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is null)
                outcomes.Add(new(null, "The process ended."));
            else if (line.Data.StartsWith(RemoteOutcome.Mark))
                outcomes.Add(Json.Read<RemoteOutcome>(line.Data[RemoteOutcome.Mark.Length..])!);
        };
        process.BeginOutputReadLine();
    }

    /// <summary>Plays a step and waits for its end. Its failure, or a fault since the last step, fails the journey.</summary>
    public void Play(Action<Journey> step, [CallerArgumentExpression(nameof(step))] string what = "") => Send(step, what);

    /// <summary>Like <see cref="Play"/>, for a step whose result can travel as JSON.</summary>
    public T Ask<T>(Func<Journey, T> question, [CallerArgumentExpression(nameof(question))] string what = "") =>
        Json.Read<T>(Send(question, what))!;

    public void Dispose()
    {
        process.StandardInput.Close();
        if (!process.WaitForExit(TimeSpan.FromSeconds(20)))
            process.Kill();
        process.Dispose();
    }

    string? Send(Delegate step, string what)
    {
        process.StandardInput.WriteLine(Json.Write(RemoteStep.Of(step, first.Calendar.GetUtcNow())));
        RemoteOutcome? outcome;
        for (var watch = Stopwatch.StartNew(); !outcomes.TryTake(out outcome, TimeSpan.FromSeconds(Journey.FrameTime));)
        {
            if (watch.Elapsed > Patience)
                throw new JourneyException($"Waited {Patience.TotalSeconds} s of real time in vain for the other player: {Brief(what)}");
            if (first.IsRunning)
                first.Frames();
        }
        return outcome.Failure is null ? outcome.Result : throw new JourneyException("The second player failed: " + outcome.Failure);
    }

    /// <summary>The code of a step on one line, and no longer than a message can bear.</summary>
    static string Brief(string code)
    {
        var line = Spaces().Replace(code, " ");
        return line.Length <= 200 ? line : line[..200] + "…";
    }

    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();
}
