using Dandeh.Desktop;

namespace Dandeh.Driver;

public sealed partial class Journey
{
    /// <summary>The window sizes at which nothing may be clipped.</summary>
    static readonly (int Width, int Height)[] WindowSizes = [(1920, 1080), (1024, 768), (1280, 720)];

    static readonly Lazy<Renderer> renderer = new(() => new Renderer(new OffscreenDevice()));

    /// <summary>One for the whole process. The game needs it too, wherever it draws off screen.</summary>
    public static Renderer Renderer => renderer.Value;

    /// <summary>Draws the present frame.</summary>
    public void Draw()
    {
        Renderer.DrawFrame(Screen.Width, Screen.Height, Screen.PixelsPerPoint, Canvas.DrawAll);
        FailOnFault();
    }

    /// <summary>Saves the screen as artifacts/screens/NAME.png, checks that its layout holds, and returns it.</summary>
    public Texture Picture(string name)
    {
        var picture = Capture(name);
        FailOnFault();
        CheckLayout();
        return picture;
    }

    /// <summary>A <see cref="Picture"/> at each window size; the one at 1280×720 has the plain name.</summary>
    public void PictureAtEverySize(string name)
    {
        foreach (var (width, height) in WindowSizes)
        {
            Resize(width, height);
            Picture(width == Screen.DesignSize.X ? name : $"{name}-{width}x{height}");
        }
    }

    public void Resize(int width, int height)
    {
        Screen.Resize(width, height);
        Frames(2);
    }

    static string PathOfPicture(string name) => Path.Combine(ContentFolders.Root, "artifacts", "screens", $"{name}.png");

    static Texture Capture(string name)
    {
        Renderer.DrawFrame(Screen.Width, Screen.Height, Screen.PixelsPerPoint, Canvas.DrawAll);
        var (picture, path) = (Renderer.ReadFrame(), PathOfPicture(name));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, picture.EncodePng());
        return picture;
    }

    string PictureOfFailure()
    {
        var name = $"failures/{Path.GetFileName(folder)}";
        Capture(name);
        return PathOfPicture(name);
    }
}
