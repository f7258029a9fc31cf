/*
 * Starts the real server as a separate process with one bad setting in its environment and expects
 * it to exit by itself with a short explanation. A process is needed because exit code and output
 * streams are what is being tested.
 */
using System.Diagnostics;

namespace Dandeh.Server.Tests;

/// <summary>The server reads the cipher's settings when it starts, not when the first meeting entry needs them.</summary>
public sealed class CipherSettingTests
{
    [Theory]
    [InlineData("DANDEH_CIPHER_KEY", "0123456789abcdef", "DANDEH_CIPHER_KEY must be 32 characters long")]
    [InlineData("DANDEH_CIPHER_IV", "0123456789abcdef0", "but it is 17 bytes long")]
    public async Task A_setting_of_the_wrong_length_stops_the_server_with_one_line(string variable, string value, string reason)
    {
        var folder = Directory.CreateTempSubdirectory("dandeh-cipher-");
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true, RedirectStandardError = true, Environment = { [variable] = value },
        };
        foreach (var argument in (string[])
            [Path.Combine(AppContext.BaseDirectory, "Dandeh.Server.dll"), "--port", "0", "--meeting-port", "0", "--data", folder.FullName])
            start.ArgumentList.Add(argument);

        using var server = Process.Start(start)!;
        // Both streams are read from the start, since a server that fills an unread pipe would
        // block and never exit.
        var (output, errors) = (server.StandardOutput.ReadToEndAsync(), server.StandardError.ReadToEndAsync());
        try
        {
            await server.WaitForExitAsync().WaitAsync(TimeSpan.FromMinutes(1));
        }
        finally
        {
            if (!server.HasExited)
                server.Kill();
            // The process must be gone before its data folder is deleted, as it may still hold
            // files open there.
            await server.WaitForExitAsync();
            folder.Delete(recursive: true);
        }

        Assert.Equal(1, server.ExitCode);
        Assert.Equal("", await output);
        // Single fails on more than one line, so a stack trace would break the test even if it
        // contained the reason.
        Assert.Contains(reason, (await errors).Trim().Split('\n').Single());
    }
}
