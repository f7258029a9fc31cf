/*
 * Checks how the command line is read and how the game refuses to start. The refusal tests run the
 * game as a process of its own and expect exit code 1, the reason in the last error line and no
 * exception text.
 */
namespace Dandeh.Desktop.Tests;

public sealed class StartTests
{
    [Fact]
    public void Options_come_in_any_order_and_the_game_keeps_to_a_folder_of_its_own()
    {
        var command = CommandLine.Parse(["--dev", "--server", "https://example.org:7350", "--data", "saves"]);

        Assert.True(command is { Developer: true, Server.Port: 7350 });
        // The given folder is the parent of the game's folder, not the game's folder itself.
        Assert.Equal(Path.GetFullPath("saves"), Path.GetDirectoryName(command.GameFolder));
    }

    [Theory]
    [InlineData("--data", null, "usage:")]
    [InlineData("--server nowhere", null, "not a server's address")]
    [InlineData("--dev", null, "found no display")]
    [InlineData("--dev", "dummy", "needs OpenGL 3.3")]
    public void What_keeps_the_game_from_starting_is_said_in_one_line(string arguments, string? videoDriver, string reason)
    {
        // Both display variables are spoilt, so a desktop on the test machine cannot let the game
        // start after all.
        using var game = new GameProcess
        {
            Environment = { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = "none", ["SDL_VIDEO_DRIVER"] = videoDriver },
        };

        Assert.Equal(1, game.Start(arguments.Split(' ')).AwaitExit());
        Assert.Contains(reason, game.Errors.Last());
        Assert.DoesNotContain(game.Errors, line => line.Contains("Exception"));
    }

    [Theory]
    [InlineData("DANDEH_CIPHER_KEY", "short", "DANDEH_CIPHER_KEY must be 32 characters long")]
    [InlineData("DANDEH_CIPHER_IV", "۱۲۳۴۵۶۷۸۹۰۱۲۳۴۵۶", "but it is 32 bytes long")]
    public void A_cipher_setting_of_the_wrong_length_keeps_the_game_from_starting(string variable, string value, string reason)
    {
        using var game = new GameProcess { Environment = { [variable] = value } };

        Assert.Equal(1, game.Start().AwaitExit());
        Assert.Contains(reason, game.Errors.Last());
        Assert.DoesNotContain(game.Errors, line => line.Contains("Exception"));
    }
}
