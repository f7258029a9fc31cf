using System.Diagnostics;
using Dandeh.Server;
using Nakama;

namespace Dandeh.Bench;

/// <summary>
/// How many players one server holds: simulated players, each signed in through the game's client with a socket open to a friend,
/// make the game's calls with a pause of 1 to 3 s after each, and their number grows a step at a time until the slowest hundredth of
/// the calls takes longer than <see cref="Ceiling"/>. The server is the ./serve program, on loopback, in a process of its own.
/// LOAD_BOARDS=0 leaves the leaderboard calls out of the mix; LOAD_MOST caps the players.
/// </summary>
static class LoadFigures
{
    const double Ceiling = 100;
    static readonly int[] Steps = [500, 1000, 1500, 2000, 2500, 3000, 3500, 4000, 5000, 6000];
    static readonly TimeSpan Settling = TimeSpan.FromSeconds(8), Measuring = TimeSpan.FromSeconds(15);

    public static IEnumerable<Figure> Measure()
    {
        var boards = Environment.GetEnvironmentVariable("LOAD_BOARDS") != "0";
        var most = int.TryParse(Environment.GetEnvironmentVariable("LOAD_MOST"), out var cap) ? cap : Steps[^1];
        var folder = Directory.CreateTempSubdirectory("dandeh-load-");
        try
        {
            return Task.Run(() => Ramp(folder.FullName, boards, [.. Steps.Where(step => step <= most)])).Result;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static async Task<List<Figure>> Ramp(string folder, bool boards, int[] steps)
    {
        ThreadPool.SetMinThreads(64, 64);
        await LoadPlayer.Prepare(folder, steps[^1]);
        using var server = ServerProcess.Start(folder);
        var client = new Client("http", "127.0.0.1", server.Port, ServerDefaults.ServerKey, HttpRequestAdapter.WithGzip(),
            autoRefreshSession: false)
        {
            GlobalRetryConfiguration = new RetryConfiguration(baseDelayMs: 0, maxRetries: 0),
            Timeout = 30,
        };
        var mix = LoadPlayer.Mix(boards);
        using var stopping = new CancellationTokenSource();
        var (playing, figures, held) = (new List<Task>(), new List<Figure>(), 0);
        var online = 0;
        foreach (var step in steps)
        {
            var joining = Enumerable.Range(online, step - online).Select(number => new LoadPlayer(client, number)).ToList();
            online = step;
            var spread = Settling / 2 / joining.Count;
            for (var index = 0; index < joining.Count; index++)
                playing.Add(joining[index].Play(mix, spread * index, stopping.Token));
            await Task.Delay(Settling);
            var (window, cpu) = (LoadPlayer.Measure(), server.CpuSeconds());
            await Task.Delay(Measuring);
            var (times, failed) = window.Close();
            var cores = (server.CpuSeconds() - cpu) / Measuring.TotalSeconds;
            var timings = new Timings(times.Count > 0 ? times : [double.PositiveInfinity]);
            figures.Add(new($"load.{step}.calls_per_s", times.Count / Measuring.TotalSeconds, "calls/s"));
            figures.Add(new($"load.{step}.p50_ms", timings.Percentile(50), "ms"));
            figures.Add(new($"load.{step}.p95_ms", timings.Percentile(95), "ms"));
            figures.Add(new($"load.{step}.p99_ms", timings.Percentile(99), "ms"));
            figures.Add(new($"load.{step}.failed", failed, "calls"));
            figures.Add(new($"load.{step}.server_cpu", cores, "cores"));
            figures.Add(new($"load.{step}.machine_load", MachineLoad(), "runnable"));
            Console.Error.WriteLine(string.Join("  ", figures.TakeLast(7)));
            if (timings.Percentile(99) > Ceiling || failed > 0)
                break;
            held = step;
        }
        await stopping.CancelAsync();
        await Task.WhenAll(playing);
        figures.Insert(0, new("load.players_held", held, "players"));
        return figures;
    }

    /// <summary>The threads that wanted a core, on average over the last minute, of every program on the machine.</summary>
    static double MachineLoad() => double.Parse(File.ReadAllText("/proc/loadavg").Split(' ')[0]);

    /// <summary>The server's own program, on a port of the loopback address that it chooses itself.</summary>
    sealed class ServerProcess : IDisposable
    {
        readonly Process process;

        ServerProcess(Process process, int port) => (this.process, Port) = (process, port);

        public int Port { get; }

        public static ServerProcess Start(string folder)
        {
            var start = new ProcessStartInfo("dotnet")
            {
                ArgumentList =
                {
                    Path.Combine(AppContext.BaseDirectory, "Dandeh.Server.dll"), "--port", "0", "--meeting-port", "0", "--data", folder,
                },
                RedirectStandardOutput = true,
            };
            var process = Process.Start(start) ?? throw new InvalidOperationException("The server did not start.");
            // "Listening on http://127.0.0.1:PORT with data in FOLDER"
            if (process.StandardOutput.ReadLine() is not { } line || !line.StartsWith("Listening"))
                throw new InvalidOperationException("The server did not listen.");
            return new(process, new Uri(line.Split(' ')[2]).Port);
        }

        /// <summary>The processor time that the server has used, in all its threads.</summary>
        public double CpuSeconds()
        {
            var fields = File.ReadAllText($"/proc/{process.Id}/stat").Split(')')[1].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            return (long.Parse(fields[11]) + long.Parse(fields[12])) / 100.0;
        }

        public void Dispose()
        {
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }
    }
}
