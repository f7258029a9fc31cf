/*
 * Checks where a toast of fixed height goes on a 1280 by 720 screen: under the top bar, above,
 * below or beside an open dialog, or at the bottom when nothing is free.
 */
using Dandeh.Game.Scenes;

namespace Dandeh.Game.Tests.Widgets;

public sealed class ToastTests
{
    const float ToastHeight = 60;
    static readonly Vector2 ScreenSize = new(1280, 720);

    /// <summary>The page under the top bar starts at 88 points; margins are 24 and gaps 12.</summary>
    [Theory]
    [InlineData(null, null, null, null, 24, 88, 1256)]
    [InlineData(320f, 300f, 960f, 420f, 24, 88, 1256)]
    [InlineData(320f, 100f, 960f, 500f, 24, 28, 1256)]
    [InlineData(320f, 40f, 960f, 560f, 24, 572, 1256)]
    [InlineData(320f, 24f, 960f, 696f, 24, 88, 308)]
    [InlineData(100f, 24f, 1180f, 696f, 24, 636, 1256)]
    public void A_toast_keeps_clear_of_an_open_dialog(float? left, float? top, float? right, float? bottom, float x, float y, float roomRight)
    {
        Rect? dialog = left is { } l ? Rect.FromEdges(l, top!.Value, right!.Value, bottom!.Value) : null;
        var room = Toast.RoomBeside(dialog, ToastHeight, ScreenSize);
        Assert.Equal((x, y, roomRight), (room.X, room.Y, room.Right));
        var toast = new Rect(room.X, room.Y, room.Width, ToastHeight);
        // With no free room the toast sits at 720 - 24 - 60 = 636, the one place where it may
        // cover the dialog.
        var lastResort = y == ScreenSize.Y - 24 - ToastHeight;
        Assert.True(lastResort || dialog is not { } card || !card.Overlaps(toast));
    }
}
