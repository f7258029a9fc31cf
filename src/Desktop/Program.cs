using Dandeh.Game;

namespace Dandeh.Desktop;

/// <summary>Opens the window and runs the game in it until the player quits.</summary>
static class Program
{
    static int Main(string[] args)
    {
        Log.Written += Print;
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
        using var window = new Window();
        using var renderer = new Renderer(window.Device);
        using var runtime = new Runtime(new() { DataFolder = command.GameFolder, Host = window, Developer = command.Developer });
        GameStart.Begin();

        var pacer = new FramePacer();
        while (!App.QuitRequested)
        {
            var seconds = pacer.Wait(window.RefreshRate);
            window.PumpEvents();
            runtime.Frame(seconds);
            if (!window.IsVisible)
                continue;
            renderer.DrawFrame(Screen.Width, Screen.Height, Screen.PixelsPerPoint, Canvas.DrawAll);
            window.Present();
        }
    }

    static void Print(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Error)
            Console.Error.WriteLine(entry.StackTrace.Length > 0 ? entry.StackTrace : entry.Message);
    }
}
