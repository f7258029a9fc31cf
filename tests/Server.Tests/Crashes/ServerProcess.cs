using System.Diagnostics;

namespace Dandeh.Server.Tests.Crashes;

/// <summary>The real server in a process of its own, on one loopback port and data folder, that dies as a crash would. The port is
/// held from the first start to the end, so that no other process takes it while the server is down.</summary>
sealed class ServerProcess(string folder) : IDisposable
{
    static readonly TimeSpan LongestStart = TimeSpan.FromSeconds(30);

    readonly List<string> errors = [];
    readonly PortHold port = new();
    Process? process;

    public int Port => port.Port;

    /// <summary>What the server wrote to its error stream, in every run so far.</summary>
    public IReadOnlyList<string> Errors
    {
        get
        {
            lock (errors)
                return [.. errors];
        }
    }

    /// <summary>Starts the server and returns once it listens.</summary>
    public async Task Start()
    {
        var listening = Spawn();
        if (await Task.WhenAny(listening, Task.Delay(LongestStart)) != listening || !await listening)
            throw new InvalidOperationException($"The server didn't start:\n{string.Join('\n', Errors)}");
    }

    /// <summary>Starts the server without waiting; the task tells whether it came to listen.</summary>
    public Task<bool> Spawn()
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        };
        foreach (var argument in (string[])
            [Path.Combine(AppContext.BaseDirectory, "Dandeh.Server.dll"), "--port", $"{Port}", "--meeting-port", "0", "--data", folder])
            start.ArgumentList.Add(argument);
        var listening = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        process = new Process { StartInfo = start, EnableRaisingEvents = true };
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data?.StartsWith("Listening on", StringComparison.Ordinal) == true)
                listening.TrySetResult(true);
        };
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { } text)
                lock (errors)
                    errors.Add(text);
        };
        process.Exited += (_, _) => listening.TrySetResult(false);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return listening.Task;
    }

    /// <summary>SIGKILL: no handler runs, nothing is flushed, and the files stay as the last write left them.</summary>
    public void Kill()
    {
        if (process is null)
            return;
        process.Kill();
        process.WaitForExit();
        process.Dispose();
        process = null;
    }

    public void Dispose()
    {
        Kill();
        port.Dispose();
    }
}
