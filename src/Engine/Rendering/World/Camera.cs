namespace Dandeh.Engine.Rendering;

/// <summary>Shows the world along its node's +z. Screen positions are pixels with y up, as the pointer's are.</summary>
public sealed class Camera : Component
{
    public bool Orthographic;

    /// <summary>Half the height of an orthographic view, in metres.</summary>
    public float OrthographicSize = 5;

    /// <summary>Degrees from the bottom of a perspective view to its top.</summary>
    public float FieldOfView = 60;

    /// <summary>Metres to the nearest thing that is drawn.</summary>
    public float Near = 0.3f;

    /// <summary>Metres to the farthest thing that is drawn.</summary>
    public float Far = 2000;

    /// <summary>The colour that the view starts from; null draws over the cameras before it.</summary>
    public Color? Background = Color.Black;

    /// <summary>A picture that covers the view behind everything, cropped to its shape.</summary>
    public Sprite? Sky;

    /// <summary>One bit for each node layer that it sees.</summary>
    public int LayerMask = ~0;

    /// <summary>The one tree that it sees; null for the whole scene.</summary>
    public Node? Subject;

    /// <summary>Under 1, meshes change to their coarse level sooner; at 0 they always use it.</summary>
    public float DetailBias = 1;

    /// <summary>Samples per pixel for smooth mesh edges. The first camera on the screen decides for all.</summary>
    public int Samples = 1;

    /// <summary>
    /// Smooths the edges of meshes in one pass over the finished picture, where they lie. Without a graphics card it costs a
    /// fraction of four samples, which pay for every small triangle. The first camera on the screen decides for all, if it fills
    /// the screen.
    /// </summary>
    public bool SmoothEdges;

    /// <summary>Cameras of a greater depth draw later.</summary>
    public int Depth;

    /// <summary>The part of the screen or target that it fills, from (0, 0) at the bottom left to (1, 1).</summary>
    public Rect Viewport = new(0, 0, 1, 1);

    /// <summary>Where it draws instead of the screen.</summary>
    public RenderTarget? Target;

    /// <summary>The running camera that draws to the screen first.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? main = null;
            foreach (var camera in Registry<Camera>.All)
            {
                if (camera.Target is null && (main is null || camera.Depth < main.Depth))
                    main = camera;
            }
            return main;
        }
    }

    /// <summary>Its width over its height.</summary>
    public float Aspect => Pixels.Width / Pixels.Height;

    Rect Pixels
    {
        get
        {
            var size = Target is null ? new Vector2(Screen.Width, Screen.Height) : new Vector2(Target.Width, Target.Height);
            return new Rect(Viewport.Position * size, Viewport.Size * size);
        }
    }

    /// <summary>Half the width and height, in metres, of what it sees at a distance.</summary>
    public Vector2 HalfView(float distance) => HalfView(distance, Aspect);

    /// <summary>The pixel that shows a point, and in z how many metres the point lies ahead.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var local = Quaternion.Conjugate(Node.Rotation).Rotate(point - Node.Position);
        return new Vector3(Pixels.Centre + local.AsVector2() / HalfView(local.Z) * Pixels.Size / 2, local.Z);
    }

    /// <summary>The point that a pixel shows at z metres ahead.</summary>
    public Vector3 ScreenToWorld(Vector3 screen)
    {
        var side = (screen.AsVector2() - Pixels.Centre) / (Pixels.Size / 2) * HalfView(screen.Z);
        return Node.Position + Node.Rotation.Rotate(new Vector3(side, screen.Z));
    }

    /// <summary>The line of sight through a pixel.</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenRay(Vector2 pixel)
    {
        var origin = ScreenToWorld(new Vector3(pixel, 0));
        return (origin, (ScreenToWorld(new Vector3(pixel, 100)) - origin).Normalized());
    }

    /// <summary>Draws into <see cref="Target"/> now, even while disabled: all that it sees, or one tree, in the scene or not.</summary>
    public void Render(Node? only = null) => Renderer.Required.Render(this, only);

    /// <summary>From a point's offset from the camera to clip space. Offsets stay exact far down a road, where positions don't.</summary>
    internal Matrix4x4 OffsetToClip(float aspect)
    {
        var half = HalfView(1, aspect);
        var projection = Matrix4x4.CreateScale(1 / half.X, 1 / half.Y, (Orthographic ? 2 : Far + Near) / (Far - Near));
        projection.M43 = -(Orthographic ? Far + Near : 2 * Far * Near) / (Far - Near);
        (projection.M34, projection.M44) = Orthographic ? (0, 1) : (1, 0);
        return Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Node.Rotation)) * projection;
    }

    Vector2 HalfView(float distance, float aspect) =>
        new Vector2(aspect, 1) * (Orthographic ? OrthographicSize : distance * MathF.Tan(FieldOfView * Maths.DegreesToRadians / 2));
}
