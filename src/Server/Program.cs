/*
 * Turns the command line into options and remaining words, then runs an admin command, prints the
 * help or serves until a signal comes. The exit code is 0 on success, 2 for a malformed command
 * line, and 1 when the work is refused, input or output fails, or the cipher check finds a fault.
 */
using System.Net;
using System.Runtime.InteropServices;

namespace Dandeh.Server;

/// <summary>The ./serve command.</summary>
internal static class Program
{
    const string Usage = "usage: ./serve [--port N] [--meeting-port N] [--data DIR] [--listen ADDRESS] [--sign-ups-per-address N]\n"
        + "               [--allow-credit] [--proxy ADDRESS[,ADDRESS...]]\n"
        + "       ./serve admin [--data DIR] COMMAND\n"
        + "--proxy, or DANDEH_PROXY: the TLS proxies in front, from whose X-Forwarded-For each player's address is taken\n";

    static async Task<int> Main(string[] arguments)
    {
        try
        {
            // Options are taken out wherever they stand, so "admin --data DIR" followed by a
            // command leaves just "admin" and the command as words.
            var (options, words) = Parse(arguments);
            if (words is ["admin", .. var command])
                Console.WriteLine(AdminCommands.Run(options, command));
            else if (words is ["--help"])
                Console.WriteLine(Usage + AdminCommands.Usage);
            else if (words is [])
                return await Serve(options);
            else
                throw new FormatException($"Unknown argument: {words[0]}");
            return 0;
        }
        catch (FormatException mistake)
        {
            Console.Error.WriteLine($"{mistake.Message}\n{Usage}{AdminCommands.Usage}");
            return 2;
        }
        catch (Exception failure) when (failure is IOException or Refusal)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    /// <summary>
    /// When an option is repeated the last value wins, except for --proxy, whose addresses add up.
    /// A bad --listen address makes IPAddress.Parse throw FormatException, which Main answers like
    /// any other usage mistake.
    /// </summary>
    static (ServerOptions, string[]) Parse(string[] arguments)
    {
        var (options, words, rest) = (new ServerOptions(), new List<string>(), new Queue<string>(arguments));
        var proxies = new List<IPAddress>();
        while (rest.TryDequeue(out var word))
        {
            string Value() => rest.TryDequeue(out var value) ? value : throw new FormatException($"{word} needs a value.");
            switch (word)
            {
                case "--port": options = options with { Port = Port(Value()) }; break;
                case "--meeting-port": options = options with { MeetingPort = Port(Value()) }; break;
                case "--data": options = options with { DataFolder = Value() }; break;
                case "--listen": options = options with { Address = IPAddress.Parse(Value()) }; break;
                case "--sign-ups-per-address": options = options with { SignUpsPerAddress = Count(Value()) }; break;
                case "--allow-credit": options = options with { AllowClientCredit = true }; break;
                case "--proxy": proxies.AddRange(ServerOptions.AddressesIn(Value())); break;
                default: words.Add(word); break;
            }
        }
        // Without a --proxy the options keep the proxies that they were created with, instead of
        // getting an empty list.
        return (proxies is [] ? options : options with { Proxies = proxies }, [.. words]);
    }

    static int Count(string text) => int.TryParse(text, out var count) && count > 0 ? count : throw new FormatException($"{text} is no count.");

    /// <summary>
    /// Parsing as ushort sets the range: 65535 passes, 65536 and -1 do not. 0 is allowed and lets
    /// the system choose a port.
    /// </summary>
    static int Port(string text) => ushort.TryParse(text, out var port) ? port : throw new FormatException($"{text} is no port.");

    /// <summary>Serves until interrupted. The cipher is checked first, because meetings need it and would fail only later.</summary>
    static async Task<int> Serve(ServerOptions options)
    {
        if (SimpleAES.FaultOfSettings() is { } fault)
        {
            Console.Error.WriteLine(fault);
            return 1;
        }
        var quit = new TaskCompletionSource();
        void Quit(PosixSignalContext signal)
        {
            // Cancelling the signal's default action keeps the process alive, so that Serve can go
            // on to dispose of the server. A second signal finds the task already completed, which
            // TrySetResult tolerates.
            signal.Cancel = true;
            quit.TrySetResult();
        }
        // Both handlers are in place before the server starts, so a signal during start-up is
        // remembered and ends the wait below at once. Disposal runs in reverse order, so they also
        // stay in place while the server shuts down.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit);
        await using var server = await LocalServer.StartAsync(options);
        // The port is read from the server because the one asked for may have been 0. IPEndPoint
        // puts an IPv6 address in brackets, as in [::1]:8080, which a URL needs.
        Console.WriteLine($"Listening on http://{new IPEndPoint(options.Address, server.Port)} with data in {options.DataFolder}");
        await quit.Task;
        return 0;
    }
}
