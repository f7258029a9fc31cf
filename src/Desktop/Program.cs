/*
 * Sets up the game, runs its frame loop, and turns a CannotStartException into a message and exit
 * code 1. The using declarations in Play dispose in reverse, so the runtime and renderer go while
 * the window's OpenGL context still exists, and the server goes last. Each turn waits for the
 * pacer, takes in events and runs the game, and it draws only if the window is visible.
 */
using System.Runtime.InteropServices;
using Dandeh.Game;

namespace Dandeh.Desktop;

/// <summary>Opens the window and runs the game in it until the player quits.</summary>
static class Program
{
    static int Main(string[] args)
    {
        Log.Written += ConsoleLog.Print;
        try
        {
            Play(CommandLine.Parse(args));
            return 0;
        }
        catch (CannotStartException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }

    static void Play(CommandLine command)
    {
        if (SimpleAES.FaultOfSettings() is { } fault)
            throw new CannotStartException(fault);
        using var server = new OwnServer(command.Server, command.ServerFolder);
        using var window = new Window();
        using var renderer = new Renderer(window.Device);
        using var runtime = new Runtime(new()
        {
            DataFolder = command.GameFolder, Host = window, Developer = command.Developer,
            KeyVault = new SystemKeyVault(command.GameFolder),
        });
        using var sound = new SoundDevice();
        GameStart.Begin(command.Server);
        // Rethrows what went wrong in the background start, so a CannotStartException from there
        // reaches Main.
        server.WaitUntilUp();

        using var interrupt = QuitOn(PosixSignal.SIGINT);
        using var shutdown = QuitOn(PosixSignal.SIGTERM);
        var pacer = new FramePacer();
        var framesShown = 0L;
        while (!App.QuitRequested)
        {
            var seconds = pacer.Wait(window.RefreshRate);
            window.PumpEvents();
            runtime.Frame(seconds);
            if (!window.IsVisible)
                continue;
            renderer.DrawFrame(Screen.Width, Screen.Height, Screen.PixelsPerPoint, Canvas.DrawAll);
            window.Present();
            if (framesShown++ == 0)
                Log.Info(ConsoleLog.FirstFrame);
        }
    }

    /// <summary>Ctrl+C and a shutdown end the game as closing the window does, so that it saves.</summary>
    static PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        // Cancelling keeps the process alive on the first signal, so the loop can end and Play can
        // dispose everything. Once a quit is requested, a further signal ends the process at once.
        context.Cancel = !App.QuitRequested;
        App.Quit();
    });
}
