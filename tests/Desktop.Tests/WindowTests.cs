/*
 * Drives the game's window and an in-process journey, the twin, through the same steps and
 * compares their pictures. Click, Type and Press send input to the window through the display and
 * repeat it on the twin. AwaitSameLook then waits until the window has caught up. Text is read
 * from the twin's fields, so the window's own text is checked by its look alone.
 */
using System.Diagnostics;

namespace Dandeh.Desktop.Tests;

/// <summary>
/// The real program in a real window, worked with real X events. A journey does the same beside it,
/// and says where the controls are and what they should then look like.
/// </summary>
public sealed class WindowTests : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly VirtualDisplay display = new();
    readonly GameProcess game = new();
    readonly Journey twin = new();

    public void Dispose()
    {
        // The display goes last, because the game is still a client of it while it shuts down.
        twin.Dispose();
        game.Dispose();
        display.Dispose();
    }

    [Fact]
    public void The_window_takes_clicks_and_typing_follows_a_resize_and_closes_cleanly()
    {
        (game.Environment["DISPLAY"], game.Environment["SDL_VIDEO_DRIVER"]) = (display.Name, "x11");
        game.Start();
        twin.Start();
        game.AwaitFirstFrame();
        // At (0, 0) window pixels and display pixels coincide, which both the mouse positions and
        // the comparison of pictures rely on. Focus is needed for the typing to arrive.
        WithWindow("windowmove", "%1", 0, 0, "windowfocus", "--sync", "%1");

        Click(twin.Reach<Control>("متوجه شدم"));
        Click(twin.Reach<Control>("شروع"));
        var field = twin.Reach<InputField>("ایمیل");
        Click(field);
        Type("Ali 12x3", field);
        // Left puts the caret between x and 3, so Backspace removes the x and leaves "Ali 123".
        Press("Left", Key.Left);
        Press("BackSpace", Key.Backspace);
        AwaitSameLook(field);
        Assert.Equal("Ali 123", field.Text);

        WithWindow("windowsize", "%1", 1024, 768);
        twin.Resize(1024, 768);
        Press("ctrl+a", Key.LeftControl, Key.A);
        Press("ctrl+c", Key.LeftControl, Key.C);
        var password = twin.Reach<InputField>("رمز عبور");
        Click(password);
        Press("ctrl+v", Key.LeftControl, Key.V);
        AwaitSameLook(password);
        Assert.Equal("Ali 123", password.Text);

        Assert.Equal(0, game.Terminate());
        Assert.DoesNotContain(game.Errors, line => line.Contains("Exception"));
    }

    void WithWindow(params object[] command) => display.Do(["search", "--sync", "--onlyvisible", "--class", "dandeh", .. command]);

    void Click(Control control)
    {
        var pixel = control.Box.ScreenCentre * Screen.PixelsPerPoint;
        display.Do("mousemove", (int)pixel.X, (int)pixel.Y);
        twin.MoveTo(control.Box.ScreenCentre);
        // Waiting before the press makes sure the control is already drawn at this place in the
        // window, with the pointer over it.
        AwaitSameLook(control);
        display.Do("click", 1);
        twin.Click(control);
    }

    void Type(string text, InputField field)
    {
        AwaitSameLook(field);
        display.Do("type", text);
        twin.Type(text);
    }

    void Press(string name, params Key[] keys)
    {
        display.Do("key", name);
        twin.Press(keys);
    }

    void AwaitSameLook(Control control)
    {
        twin.Seconds(0.5f);
        twin.Draw();
        var expected = Journey.Renderer.ReadFrame();
        var area = control.Box.ScreenRect.Transformed(Matrix3x2.CreateScale(Screen.PixelsPerPoint));
        // The twin's picture is taken once and the window is read again every 50 ms. The
        // comparison comes before the time check, so a late match still passes.
        for (var watch = Stopwatch.StartNew(); !Alike(expected, display.Read(), area); Thread.Sleep(50))
        {
            if (watch.Elapsed < Patience)
                continue;
            var picture = Path.Combine(ContentFolders.Root, "artifacts", "window-failure.png");
            File.WriteAllBytes(picture, display.Read().EncodePng());
            Assert.Fail($"\"{control.Node}\" never looked as it should. The window: {picture}\n{string.Join('\n', game.Errors)}");
        }
    }

    static bool Alike(Texture expected, Texture seen, Rect area)
    {
        const int Tolerance = 24;
        var (wanted, shown) = (expected.ReadPixels(), seen.ReadPixels());
        // The x here counts bytes, four to a pixel, and each picture uses its own row length. In a
        // frame 1024 wide, pixel (100, 10) starts at byte 41360; in the display, 1600 wide, at
        // 64400.
        return Enumerable.Range((int)area.Y, (int)area.Height).All(y => Enumerable.Range((int)area.X * 4, (int)area.Width * 4)
            .All(x => Math.Abs(wanted[y * expected.Width * 4 + x] - shown[y * seen.Width * 4 + x]) <= Tolerance));
    }
}
