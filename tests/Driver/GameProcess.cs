using System.Collections.Concurrent;
using System.Diagnostics;
using Dandeh.Desktop;
using Dandeh.Tests;

namespace Dandeh.Driver;

/// <summary>The built game as a process of its own, with an empty data folder and its own server.</summary>
public sealed class GameProcess : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    readonly string folder = Directory.CreateTempSubdirectory("dandeh-process-").FullName;
    readonly TaskCompletionSource<bool> drew = new();
    readonly ConcurrentQueue<string> errors = new();

    /// <summary>Where its own server listens; held for as long as this lives, so that no other process takes it first.</summary>
    readonly PortHold port = new();

    Process? process;

    /// <summary>Variables to set, or with null to remove.</summary>
    public Dictionary<string, string?> Environment { get; } = new() { [ConsoleLog.Switch] = "all", ["SDL_AUDIO_DRIVER"] = "dummy" };

    /// <summary>The lines that it has written to standard error.</summary>
    public IReadOnlyCollection<string> Errors => errors;

    public GameProcess Start(params string[] arguments)
    {
        var program = Path.Combine(ContentFolders.Root, "artifacts", "bin", "Desktop", "release", "Dandeh.Desktop.dll");
        string[] server = arguments.Contains("--server") ? [] : ["--server", $"http://127.0.0.1:{port.Port}"];
        var start = new ProcessStartInfo("dotnet", [program, "--data", folder, .. server, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in Environment)
            start.Environment[name] = value;
        process = Process.Start(start)!;
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is null or ConsoleLog.FirstFrame)
                drew.TrySetResult(line.Data is not null);
        };
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is not null)
                errors.Enqueue(line.Data);
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return this;
    }

    public void AwaitFirstFrame()
    {
        if (!drew.Task.Wait(Patience) || !drew.Task.Result)
            throw new JourneyException($"Waited {Patience.TotalSeconds} s of real time in vain for the game's first frame.\n"
                + string.Join('\n', errors));
    }

    /// <summary>Asks it to end as a terminal or the system would, and returns its exit code.</summary>
    public int Terminate()
    {
        using (var kill = Process.Start("sh", ["-c", $"kill {process!.Id}"])!)
        {
            if (!kill.WaitForExit(Patience))
                throw new JourneyException($"Waited {Patience.TotalSeconds} s of real time in vain for kill to end.");
        }
        return AwaitExit();
    }

    public int AwaitExit()
    {
        if (!process!.WaitForExit(Patience))
            throw new JourneyException($"Waited {Patience.TotalSeconds} s of real time in vain for the game to end.");
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        process?.Kill();
        process?.WaitForExit(Patience);
        process?.Dispose();
        port.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
