using System.Buffers.Binary;
using System.Diagnostics;

namespace Dandeh.Desktop.Tests;

/// <summary>An X server without a monitor: its pointer and keys can be worked, and its pixels read.</summary>
sealed class VirtualDisplay : IDisposable
{
    const int Width = 1600, Height = 900;

    readonly string folder = Directory.CreateTempSubdirectory("dandeh-display-").FullName;
    readonly Process server;

    public VirtualDisplay()
    {
        string[] options = ["-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", folder, "-nolisten", "tcp", "-nocursor"];
        server = Process.Start(new ProcessStartInfo("Xvfb", options) { RedirectStandardOutput = true })!;
        Name = ":" + (server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));
    }

    public string Name { get; }

    /// <summary>Runs xdotool on this display.</summary>
    public void Do(params object[] command)
    {
        var start = new ProcessStartInfo("xdotool", command.Select(word => word.ToString()!)) { Environment = { ["DISPLAY"] = Name } };
        using var tool = Process.Start(start)!;
        tool.WaitForExit();
        Assert.Equal(0, tool.ExitCode);
    }

    /// <summary>The server keeps its screen in a window dump: a header, a colour table, then BGRX rows.</summary>
    public Texture Read()
    {
        const int ColourCountAt = 76, ColourBytes = 12;
        var dump = File.ReadAllBytes(Path.Combine(folder, "Xvfb_screen0")).AsSpan();
        var start = BinaryPrimitives.ReadInt32BigEndian(dump) + BinaryPrimitives.ReadInt32BigEndian(dump[ColourCountAt..]) * ColourBytes;
        var pixels = dump.Slice(start, Width * Height * 4).ToArray();
        for (var i = 0; i < pixels.Length; i += 4)
            (pixels[i], pixels[i + 2], pixels[i + 3]) = (pixels[i + 2], pixels[i], byte.MaxValue);
        return new Texture(Width, Height, pixels);
    }

    public void Dispose()
    {
        Process.Start("sh", ["-c", $"kill {server.Id}"]).WaitForExit();
        server.WaitForExit();
        Directory.Delete(folder, recursive: true);
    }
}
