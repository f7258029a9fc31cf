namespace Dandeh.Game.Scenes;

public static partial class Kit
{
    /// <summary>Metres from the camera of a flat place to the world's origin.</summary>
    const float BackdropDistance = 20;

    /// <summary>
    /// A picture of content/art/backdrops behind everything, seen by a camera that looks at a car's right side (+z is to the right).
    /// The world's origin lies at (<paramref name="originX"/>, <paramref name="floorY"/>) of the picture.
    /// </summary>
    public static Node Backdrop(string name, float originX = 640, float floorY = 540, float pointsPerMetre = 190, bool keepsWidth = false)
    {
        var camera = new Camera { Orthographic = true, Background = Theme.Ground, Sky = Content.Load<Sprite>($"backdrops/{name}") };
        var origin = new Vector2(originX, floorY) - Screen.DesignSize / 2;
        return new Node("Camera") { LocalEuler = new(0, -90, 0) }.At(BackdropDistance, 0)
            .With(camera, new Backdrop { Camera = camera, Zoom = pointsPerMetre, Origin = origin, KeepsWidth = keepsWidth });
    }
}
