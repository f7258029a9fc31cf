/*
 * Turns the registered cameras and the interface into one frame on a graphics device. DrawFrame
 * first renders the cameras that own a target, so their pictures are resolved before the cameras
 * of the screen and the interface use them. The screen's cameras then draw straight to the screen
 * or into scaledWorld, which is stretched over the screen; edges are smoothed next, and the
 * painter's interface goes on top. World and interface share one batcher and one texture cache, so
 * the batcher is flushed before another viewport is bound. Methods that use the device hold it
 * through a Turn, and these nest.
 */
namespace Dandeh.Engine.Rendering;

/// <summary>Draws a frame: the cameras in order of depth, then the interface. A game runs just as well without one.</summary>
public sealed class Renderer : IDisposable
{
    readonly IGraphicsDevice device;
    readonly TextureCache textures;
    readonly Batcher batcher;
    readonly Painter painter;
    readonly WorldPainter world;
    readonly DrawOrder order = new();
    readonly List<Camera> cameras = [];
    /// <summary>
    /// Null while the world is drawn straight to the screen; otherwise kept from frame to frame
    /// until its size or sample count changes.
    /// </summary>
    RenderTarget? scaledWorld;
    IDeviceTexture? screenCopy;
    (int Width, int Height) screenCopySize;
    /// <summary>
    /// Decided anew by DrawScreenCameras each frame, so DrawFrame may read it only after that call.
    /// </summary>
    bool smoothing;
    Node? lastScene;
    (int Width, int Height) screen;

    /// <summary>
    /// A newer renderer takes over Current without disposing the older one, which is why Dispose
    /// clears Current only if it still holds this instance.
    /// </summary>
    public Renderer(IGraphicsDevice device)
    {
        this.device = device;
        using var turn = new Turn(device);
        textures = new TextureCache(device);
        batcher = new Batcher(device, textures);
        painter = new Painter(batcher, textures);
        world = new WorldPainter(device, batcher, textures);
        Current = this;
    }

    /// <summary>The renderer made last, until it is disposed.</summary>
    public static Renderer? Current { get; private set; }

    /// <summary>The draw calls of the last frame; a custom pass counts as one.</summary>
    public int DrawCalls => batcher.DrawCalls;

    public int MaxTextureSize => device.MaxTextureSize;

    internal static Renderer Required => Current ?? throw new InvalidOperationException("Nothing can be drawn without a graphics device.");

    public void DrawFrame(int width, int height, float pixelsPerPoint, Action<Painter> drawInterface)
    {
        using var turn = new Turn(device);
        device.SizeScreen(width, height);
        screen = (width, height);
        batcher.DrawCalls = 0;
        // Compared before lastScene is overwritten, so that a new Stage.Root is reported for one
        // frame only.
        textures.BeginFrame(sceneChanged: lastScene != Stage.Root);
        lastScene = Stage.Root;

        SortCameras();
        foreach (var camera in cameras)
        {
            if (camera.Target is not null)
                Render(camera);
        }
        var scaled = DrawScreenCameras();

        // The cameras leave their own picture and viewport bound, so the whole screen has to be
        // bound again before anything is laid over it.
        device.Bind(null, new PixelRect(0, 0, width, height));
        if (scaled is not null)
        {
            var picture = textures.Get(scaled.Sprite.Texture, 0);
            world.FillViewport(picture, new Rect(0, 0, 1, 1), opaque: true);
            // Smoothing is only on at scale 1, so the picture has the screen's size and pixel
            // positions fit both. It is read while the screen is written, so no copy is needed.
            if (smoothing && world.SmoothedPixels(width, height) is { Width: > 0, Height: > 0 } inPicture)
                world.Smooth(picture, inPicture, width, height);
        }
        else if (smoothing && world.SmoothedPixels(width, height) is { Width: > 0, Height: > 0 } part)
        {
            // The screen is about to be drawn over, so smoothing reads from a copy. The slot after
            // it starts at v 1 and runs backwards, because the copy has its bottom row first.
            device.CopyScreen(ScreenCopy(width, height), Grown(part, width, height));
            world.Smooth(new Slot(screenCopy!, Vector2.UnitY, new Vector2(1, -1)), part, width, height);
        }
        if (!smoothing)
            DropScreenCopy();
        painter.Begin(width, height, pixelsPerPoint);
        try
        {
            drawInterface(painter);
        }
        catch (Exception e)
        {
            // A failing interface costs only the rest of its own drawing: what it added before is
            // still flushed, and the next Begin resets clips, transform and opacity.
            Log.Exception(e);
        }
        batcher.Flush();
    }

    /// <summary>Waits for the frame's last pixel, so that it can be timed.</summary>
    public void Finish()
    {
        using var turn = new Turn(device);
        device.Finish();
    }

    /// <summary>The frame that was just drawn.</summary>
    public Texture ReadFrame()
    {
        var pixels = new byte[screen.Width * screen.Height * 4];
        Read(null, screen.Width, screen.Height, pixels);
        // The screen's alpha may be missing or serve edge smoothing, so each pixel is made opaque.
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
            pixels[alpha] = byte.MaxValue;
        return new Texture(screen.Width, screen.Height, pixels);
    }

    public void Dispose()
    {
        using var turn = new Turn(device);
        DropScreenCopy();
        batcher.Dispose();
        textures.Dispose();
        if (Current == this)
            Current = null;
    }

    /// <summary>Draws a camera into its target: everything it sees, or only one tree.</summary>
    internal void Render(Camera camera, Node? only = null)
    {
        var target = camera.Target ?? throw new InvalidOperationException("The camera has no target to render into.");
        using var turn = new Turn(device);
        var picture = textures.Get(target);
        Draw(camera, picture, target.Width, target.Height, only);
        picture.Resolve();
    }

    internal void Read(RenderTarget? target, int width, int height, Span<byte> into)
    {
        using var turn = new Turn(device);
        device.ReadPixels(target is null ? null : textures.Get(target), width, height, into);
        var stride = width * 4;
        Span<byte> spare = new byte[stride];
        // The device gives the bottom row first, so rows are swapped from both ends inwards. With
        // three rows the first and third change places and the middle one stays; a single row is
        // left alone.
        for (int upper = 0, lower = (height - 1) * stride; upper < lower; upper += stride, lower -= stride)
        {
            into.Slice(upper, stride).CopyTo(spare);
            into.Slice(lower, stride).CopyTo(into[upper..]);
            spare.CopyTo(into[lower..]);
        }
    }

    /// <summary>A part of the screen with the pixels around it that smoothing reads too.</summary>
    static PixelRect Grown(PixelRect part, int width, int height)
    {
        // Two more pixels on each side, cut off at the screen's edges: x 0 with width 10 on a
        // screen 100 wide becomes x 0 with width 12.
        var (left, bottom) = (Math.Max(part.X - 2, 0), Math.Max(part.Y - 2, 0));
        var (right, top) = (Math.Min(part.X + part.Width + 2, width), Math.Min(part.Y + part.Height + 2, height));
        return new PixelRect(left, bottom, right - left, top - bottom);
    }

    /// <summary>A texture of the screen's size for the part of the screen whose edges are smoothed.</summary>
    IDeviceTexture ScreenCopy(int width, int height)
    {
        if (screenCopy is null || screenCopySize != (width, height))
        {
            DropScreenCopy();
            (screenCopy, screenCopySize) = (device.CreateTexture(width, height), (width, height));
        }
        return screenCopy;
    }

    void DropScreenCopy()
    {
        screenCopy?.Dispose();
        screenCopy = null;
    }

    void SortCameras()
    {
        cameras.Clear();
        foreach (var camera in Registry<Camera>.All)
        {
            var place = cameras.Count;
            // Only a strictly greater depth is passed, so cameras of equal depth keep their
            // registry order: depths 1, 0, 1 become 0, 1, 1 with the later 1 last.
            while (place > 0 && cameras[place - 1].Depth > camera.Depth)
                place--;
            cameras.Insert(place, camera);
        }
    }

    /// <summary>Returns the picture they were drawn into, when that is not the screen itself.</summary>
    RenderTarget? DrawScreenCameras()
    {
        // Drops the cameras DrawFrame has already rendered, so the list must be sorted again
        // before the next frame.
        cameras.RemoveAll(static camera => camera.Target is not null);
        // The longer side must fit in a texture: 3840 pixels with a limit of 4096 allow a scale of
        // about 1.07, even if 2 is asked for.
        var scale = cameras.Count == 0 ? 1 : MathF.Min(Quality.WorldScale, (float)MaxTextureSize / Math.Max(screen.Width, screen.Height));
        var (width, height) = (Math.Max((int)(screen.Width * scale), 1), Math.Max((int)(screen.Height * scale), 1));
        // The camera of lowest depth decides for all that share the picture, and its samples count
        // only at scale 1.
        var samples = cameras.Count > 0 && scale == 1 ? cameras[0].Samples : 1;
        smoothing = scale == 1 && samples == 1 && cameras is [{ SmoothEdges: true, Viewport: { X: 0, Y: 0, Width: 1, Height: 1 } }, ..];
        // Where the screen keeps no alpha, the world is drawn into a picture that does, for the smoothing to read.
        var direct = scale == 1 && samples == 1 && (!smoothing || device.ScreenKeepsAlpha);
        if (direct || scaledWorld is null || (scaledWorld.Width, scaledWorld.Height, scaledWorld.Samples) != (width, height, samples))
        {
            scaledWorld?.Dispose();
            scaledWorld = direct ? null : new RenderTarget(width, height, samples);
        }

        var picture = scaledWorld is null ? null : textures.Get(scaledWorld);
        // Unless the first camera clears the whole picture itself, old pixels would show around or
        // behind the viewports. Having no cameras also ends up here and leaves black beneath the
        // interface.
        if (cameras is not [{ Background: not null, Viewport: { X: 0, Y: 0, Width: 1, Height: 1 } }, ..])
        {
            device.Bind(picture, new PixelRect(0, 0, width, height));
            device.Clear(Color.Black);
        }
        world.BeginSmoothing();
        foreach (var camera in cameras)
            Draw(camera, picture, width, height, only: null);
        picture?.Resolve();
        return scaledWorld;
    }

    void Draw(Camera camera, IDeviceTarget? picture, int width, int height, Node? only)
    {
        var part = camera.Viewport;
        // Edges are rounded rather than sizes, so viewports that share an edge meet without gap or
        // overlap: two halves of 101 pixels both round the same 50.5.
        var (left, bottom) = (Maths.RoundToInt(part.X * width), Maths.RoundToInt(part.Y * height));
        var (right, top) = (Maths.RoundToInt((part.X + part.Width) * width), Maths.RoundToInt((part.Y + part.Height) * height));
        var viewport = new PixelRect(left, bottom, right - left, top - bottom);
        if (viewport.Width <= 0 || viewport.Height <= 0)
            return;
        device.Bind(picture, viewport);
        // Without a background the camera draws over what earlier ones left in the picture.
        if (camera.Background is { } background)
            device.Clear(Vertex.Premultiply(background));
        world.Begin(camera, new Vector2(viewport.Width, viewport.Height));
        if (camera.Sky is { } sky)
            world.Cover(sky);
        order.Draw(world, only ?? camera.Subject);
        // Has to happen while this viewport is bound, or the waiting triangles would land in the
        // next one.
        batcher.Flush();
    }

    /// <summary>Holds the device for the calling thread.</summary>
    readonly ref struct Turn
    {
        readonly IGraphicsDevice device;

        public Turn(IGraphicsDevice device) => (this.device = device).Enter();

        /// <summary>
        /// Called by the using declaration even when the method throws, so each Enter gets its
        /// Leave.
        /// </summary>
        public void Dispose() => device.Leave();
    }
}
