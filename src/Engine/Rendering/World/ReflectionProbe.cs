namespace Dandeh.Engine.Rendering;

/// <summary>Mirrors a subject in a polished floor. Its node lies on the floor under the subject, turned like its sprites.</summary>
public sealed class ReflectionProbe : Drawable
{
    const float CameraDistance = 10;

    /// <summary>What is mirrored; the probe must not be a part of it.</summary>
    public required Node Subject;

    /// <summary>Metres along the floor, and above it, that are mirrored.</summary>
    public Vector2 Size { get; init; } = new(6, 1.2f);

    /// <summary>Pixels along the floor: the fewer, the more blurred the reflection.</summary>
    public int Resolution = 256;

    /// <summary>Its opacity at the floor line, from where it fades out.</summary>
    public float Strength = 0.3f;

    readonly Camera camera = new() { Orthographic = true, Background = Color.Clear };
    Mesh floor = null!;

    protected override void OnCreate()
    {
        var (side, depth) = (Size.X / 2, -Size.Y);
        floor = Mesh.Quad(new(-side, depth, 0), new(side, depth, 0), new(side, 0, 0), new(-side, 0, 0));
        floor.Colors = [Color.Clear, Color.Clear, Color.White, Color.White];
        (camera.OrthographicSize, camera.Subject) = (Size.Y / 2, Subject);
        FollowResolution();
        Node.Add(new Node("Reflection camera").At(0, Size.Y / 2, -CameraDistance).With(camera));
    }

    protected override void OnLateFrame() => FollowResolution();

    protected override void OnDestroy() => camera.Target?.Dispose();

    protected internal override void Draw(WorldPainter painter) =>
        painter.Mesh(floor, Node.WorldMatrix, camera.Target!.Sprite.Texture, Color.White.Faded(Strength));

    void FollowResolution()
    {
        if (camera.Target?.Width == Resolution)
            return;
        camera.Target?.Dispose();
        camera.Target = new RenderTarget(Resolution, Maths.RoundToInt(Resolution * Size.Y / Size.X));
    }
}
