/*
 * Sets the pointer's picture through the application host and puts the default back on request.
 * OnCreate works out the hot spot from cursorTexture before the first setCursor.
 */
namespace Dandeh.Game.Avatar;

/// <summary>Gives the scene a pointer picture of its own. All its pictures point with their centre.</summary>
public sealed class Cursor_Manager : Component
{
    public static Cursor_Manager? instance { get; private set; }

    public Texture? cursorTexture;

    Vector2 hotSpot;

    /// <summary>
    /// Does nothing at all while cursorTexture is null, whatever texture is passed.
    /// </summary>
    public void setCursor(Texture? texture)
    {
        if (cursorTexture is not null)
            App.Host.SetArrowPicture(texture, hotSpot);
    }

    public void setDefaultCursor() => setCursor(cursorTexture);

    protected override void OnCreate()
    {
        if (Stage.IsOnly(this, instance))
            instance = this;
        if (cursorTexture is not null)
            hotSpot = new(cursorTexture.Width / 2, cursorTexture.Height / 2);
        setDefaultCursor();
    }

    protected override void OnDestroy()
    {
        // Only the registered instance withdraws the picture, so destroying another one leaves the
        // pointer alone.
        if (instance != this)
            return;
        instance = null;
        setCursor(null);
    }
}
