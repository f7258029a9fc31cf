namespace Dandeh.Game.Scenes.Cars;

/// <summary>Shows any record in the interface. The car is photographed once and thrown away, so it costs one sprite.</summary>
public sealed class CarPicture : Component
{
    /// <summary>The metres that a picture spans, and the point of the car in its middle: one scale for every model.</summary>
    static readonly Vector2 Frame = new(5.8f, 2.4f), Centre = new(-0.2f, 1.08f);

    /// <summary>Out of sight of every camera of the scene.</summary>
    static readonly Vector3 StudioPlace = new(0, -5000, 0);

    /// <summary>A new car loads in one frame, and its layers follow their parts in the next.</summary>
    const int FramesToSettle = 3;

    /// <summary>Keeps thin lines crisp, also when the window grows afterwards.</summary>
    const float LeastPixelsPerPoint = 2;

    public required Image Image;

    /// <summary>Points of the interface.</summary>
    public required float Width;

    Node? studio;
    RenderTarget? photo;
    int frames;

    /// <summary>A picture of that width, which stays empty until it is given a record.</summary>
    public static Node Of(saveCarValues? record, float width = 280)
    {
        var node = Kit.Picture().Sized(width, width * Frame.Y / Frame.X);
        node.Attach(new CarPicture { Image = node.Require<Image>(), Width = width }).Show(record);
        return node;
    }

    public void Show(saveCarValues? record)
    {
        studio?.Destroy();
        (Image.Sprite, frames) = (null, 0);
        studio = record is null ? null : new Node("Studio") { LocalPosition = StudioPlace }.Add(CarTemplate.Parked(record));
    }

    protected override void OnLateFrame()
    {
        if (studio is null || Renderer.Current is null)
            return;
        studio.Parent ??= Stage.Root;
        if (++frames < FramesToSettle)
            return;
        Photograph(studio);
        studio.Destroy();
        studio = null;
    }

    protected override void OnDestroy()
    {
        studio?.Destroy();
        photo?.Dispose();
    }

    void Photograph(Node place)
    {
        var pixels = Frame / Frame.X * Width * MathF.Max(Screen.PixelsPerPoint, LeastPixelsPerPoint);
        photo?.Dispose();
        photo = new RenderTarget((int)pixels.X, (int)pixels.Y);
        var tripod = place.SideView().Child("Camera");
        tripod.LocalPosition = new(Centre, -10);
        var camera = new Camera { Orthographic = true, OrthographicSize = Frame.Y / 2, Background = Color.Clear, Target = photo };
        tripod.Attach(camera).Render(place);
        Image.Sprite = photo.Sprite;
    }
}
