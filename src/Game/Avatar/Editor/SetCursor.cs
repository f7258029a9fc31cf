namespace Dandeh.Game.Avatar;

/// <summary>Changes the pointer's picture while it is over this element and nothing lies in front.</summary>
public sealed class SetCursor : Element
{
    public required Texture? cursorTexture;

    bool inside;

    protected override void OnFrame()
    {
        var point = Screen.ToPoints(Pointer.Position);
        var front = Canvas.BoxAt(point);
        if (inside == (front is null ? Box.ScreenRect.Contains(point) : front.Node.IsUnder(Node)))
            return;
        inside = !inside;
        Cursor_Manager.instance?.setCursor(inside ? cursorTexture : Cursor_Manager.instance.cursorTexture);
    }
}
