/*
 * Copies the listed sprites into a separate tree laid out in the parent's space, photographs it,
 * and writes the picture as a PNG under App.DataFolder. The box that is photographed is symmetric
 * about the parent's origin, so the picture's centre is that origin and its pivot is fixed. The
 * file is written before runtimeOutputRenderer is touched, so a failed write leaves that renderer
 * as it was. The button's path runs ExportPng at the end of a frame through CaptureTool, which
 * reports an exception through onExportFailed; a direct call throws it.
 */
namespace Dandeh.Game.DevTools.Sprites;

/// <summary>Writes sprites as a transparent PNG that is centred on their common parent. Masks and sorting groups are ignored.</summary>
public sealed class SpriteRendererPngExporter : CaptureTool
{
    const string DefaultName = "SpriteComposite", DefaultFolder = "ExportedSprites";

    public Button? exportButton;
    public bool disableButtonWhileExporting = true;
    public readonly Signal onExportStarted = new();
    public readonly Signal<string> onExportSucceeded = new(), onExportFailed = new();
    public Node? layoutReferenceParent;
    public SpriteRenderer?[] spriteRenderers = [];
    public string outputFileName = DefaultName, outputSubfolder = DefaultFolder;

    /// <summary>Shows each exported picture under the parent, where it lines up with the sources.</summary>
    public SpriteRenderer? runtimeOutputRenderer;

    /// <summary>Off, the file keeps the premultiplied colours, which suits additive sprites.</summary>
    public bool convertToStraightAlpha = true;

    public bool IsExporting => IsBusy;

    /// <summary>
    /// Set by the button's path alone; a direct call to ExportPng only returns the path.
    /// </summary>
    public string? LastExportPath { get; private set; }

    /// <summary>
    /// Set together with LastExportPixelSize once the frame is worked out, before the picture is
    /// taken or written.
    /// </summary>
    public float LastExportPixelsPerUnit { get; private set; }

    public (int Width, int Height) LastExportPixelSize { get; private set; }

    /// <summary>
    /// Constant because CreateParentOriginAlignedBounds puts the parent's origin in the middle of
    /// each picture.
    /// </summary>
    public Vector2 LastExportPivotNormalized { get; } = new(0.5f);

    public void ExportFromRuntimeButton() => Run(disableButtonWhileExporting ? exportButton : null, onExportStarted,
        () => onExportSucceeded.Fire(LastExportPath = ExportPng()), onExportFailed);

    public string ExportPng()
    {
        var parent = layoutReferenceParent ?? throw new InvalidOperationException(
            "Layout Reference Parent is required. Assign the common parent that defines local position zero and scale one.");
        var tree = CreateSpriteRendererClones(CollectSourceRenderers(parent), parent);
        var clones = tree.GetAllInChildren<SpriteRenderer>();
        var (min, max) = CreateParentOriginAlignedBounds(SpriteCapture.BoundsOf(clones));
        var requested = RequestedDensity(clones);
        var frame = SpriteCapture.CalculateOutputSize((max - min).AsVector2(), requested, paddingPixels, maxTextureSize);
        (LastExportPixelsPerUnit, LastExportPixelSize) = (frame.PixelsPerUnit, (frame.Width, frame.Height));

        var texture = SpriteCapture.Shoot(tree, min, max, frame, antiAliasing,
            refusal: "Corvel could not create the RenderTexture. Reduce Max Texture Size and try again.");
        var path = BuildOutputPath();
        SafeFile.Write(path, Encode(texture));
        AssignRuntimeOutput(Sprite.From(texture, Path.GetFileNameWithoutExtension(path), frame.PixelsPerUnit, LastExportPivotNormalized));
        Report(path, frame, requested);
        return path;
    }

    /// <summary>
    /// Only the last part of outputFileName counts, without its extension: "shots\car.v2.jpg"
    /// leaves "car.v2" to be cleaned and given ".png". Backslashes are turned first because not
    /// every platform takes them as separators.
    /// </summary>
    public string BuildOutputPath()
    {
        var name = Path.GetFileNameWithoutExtension(outputFileName.Replace('\\', '/'));
        name = string.IsNullOrWhiteSpace(name) ? DefaultName : FileNames.Plain(name);
        return Path.GetFullPath(Path.Combine(App.DataFolder, SanitizeRelativeSubfolder(outputSubfolder), name + ".png"));
    }

    protected override void OnEnable() => exportButton?.Clicked.Subscribe(ExportFromRuntimeButton);

    protected override void OnDisable()
    {
        exportButton?.Clicked.Unsubscribe(ExportFromRuntimeButton);
        base.OnDisable();
    }

    /// <summary>
    /// Nulls and duplicates drop out, and the rest is split by whether it has a sprite. Those
    /// without one only cause a warning, so they may lie outside the parent. The output renderer is
    /// refused as a source because AssignRuntimeOutput would overwrite its sprite.
    /// </summary>
    List<SpriteRenderer> CollectSourceRenderers(Node parent)
    {
        var hasSprite = spriteRenderers.OfType<SpriteRenderer>().Distinct().ToLookup(source => source.Sprite is not null);
        foreach (var source in hasSprite[true])
        {
            if (source == runtimeOutputRenderer)
                throw new InvalidOperationException("Runtime Output Renderer cannot also be one of the source SpriteRenderers.");
            if (!source.Node.IsUnder(parent))
            {
                throw new InvalidOperationException(
                    $"Source SpriteRenderer '{source.Node.Name}' is not inside Layout Reference Parent '{parent.Name}'.");
            }
        }

        if (!hasSprite.Contains(true))
            throw new InvalidOperationException("No SpriteRenderer with a Sprite was supplied.");
        if (hasSprite.Contains(false))
            Log.Warning("Skipped SpriteRenderers: " + string.Join(", ", hasSprite[false].Select(source => source.Node.Name)));
        return [.. hasSprite[true]];
    }

    /// <summary>
    /// The product of the source's world matrix and the parent's inverse gives its pose relative to
    /// the parent, however deep it is nested, so the clones can all hang directly under one root.
    /// </summary>
    static Node CreateSpriteRendererClones(List<SpriteRenderer> sources, Node parent)
    {
        Matrix4x4.Invert(parent.WorldMatrix, out var toParent);
        return new Node("__SpriteRendererPngCloneRoot__").Add(sources.Select(source =>
        {
            var clone = new Node($"__SpriteClone_{source.Node.Name}__").With(CopySpriteRendererVisualState(source));
            ApplyParentRelativeTransformIgnoringY(clone, source.Node.WorldMatrix * toParent);
            return clone;
        }));
    }

    /// <summary>
    /// Enabled, Hidden and Masked are not copied: a clone has a new renderer's values for them,
    /// whatever the source has.
    /// </summary>
    static SpriteRenderer CopySpriteRendererVisualState(SpriteRenderer source) => new()
    {
        Sprite = source.Sprite,
        Color = source.Color,
        Order = source.Order,
        FlipX = source.FlipX,
        FlipY = source.FlipY,
        Additive = source.Additive,
        TiledSize = source.TiledSize,
    };

    /// <summary>A sprite that is turned about the vertical axis is drawn face on.</summary>
    static void ApplyParentRelativeTransformIgnoringY(Node clone, Matrix4x4 relative)
    {
        // The matrix's rows are the clone's axes, each as long as the scale along it. A mirrored
        // source has a negative determinant, and the mirroring is put on x: a scale of (-2, 1, 1)
        // gives a determinant of -2 and an x of -2 again. An axis of no length can't be
        // normalized, so it takes its fallback direction and keeps a scale of 0.
        var (x, y, z) = (relative.X.AsVector3(), relative.Y.AsVector3(), relative.Z.AsVector3());
        var facing = Rotations.Look(Direction(z, Vector3.UnitZ), Direction(y, Vector3.UnitY));
        clone.LocalPosition = relative.Translation;
        clone.LocalEuler = facing.ToEuler() with { Y = 0 };
        clone.LocalScale = new(relative.GetDeterminant() < 0 ? -x.Length() : x.Length(), y.Length(), z.Length());

        static Vector3 Direction(Vector3 axis, Vector3 fallback) => axis.Length() > float.Epsilon ? axis / axis.Length() : fallback;
    }

    static (Vector3 Min, Vector3 Max) CreateParentOriginAlignedBounds((Vector3 Min, Vector3 Max) content)
    {
        // The farther side counts for both: content from x = -1 to 3 gives a box from -3 to 3. The
        // lower bound keeps the box from having no width or height. Depth stays as it is, since it
        // doesn't affect the pivot.
        var reach = Vector3.Max(Vector3.Max(Vector3.Abs(content.Min), Vector3.Abs(content.Max)), new(0.0005f)).AsVector2();
        return (new(-reach, content.Min.Z), new(reach, content.Max.Z));
    }

    /// <summary>
    /// A leading "Assets/" is cut off, and "." and ".." are dropped, not resolved:
    /// "Assets/Shots/../Day" leaves the pieces "Shots" and "Day". If no piece is left, the default
    /// folder is used.
    /// </summary>
    static string SanitizeRelativeSubfolder(string folder)
    {
        const string AssetsPrefix = "Assets/";
        folder = folder.Trim().Replace('\\', '/');
        if (folder.StartsWith(AssetsPrefix, StringComparison.OrdinalIgnoreCase))
            folder = folder[AssetsPrefix.Length..];
        string[] pieces = [.. folder.Split('/', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(piece => piece is not ("." or "..")).Select(FileNames.Plain)];
        return pieces.Length == 0 ? DefaultFolder : Path.Combine(pieces);
    }

    byte[] Encode(Texture texture)
    {
        var pixels = texture.ReadPixels();
        // PNG stores straight alpha, so each colour is divided by its alpha: 64 at an alpha of 128
        // becomes 128.
        if (convertToStraightAlpha)
            SpriteCapture.ConvertPremultipliedToStraightAlpha(pixels);
        return Texture.EncodePng(texture.Width, texture.Height, pixels);
    }

    void AssignRuntimeOutput(Sprite picture)
    {
        if (runtimeOutputRenderer is not { Node: var node })
            return;
        // The picture's centre is the parent's origin and its density is that of the frame, so an
        // identity pose under the parent lines it up with the sources.
        node.SetParent(layoutReferenceParent, keepWorldPose: false);
        (node.LocalPosition, node.LocalRotation, node.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        SpriteCapture.Present(runtimeOutputRenderer, picture);
    }

    static void Report(string path, SpriteCapture.Frame frame, float requested)
    {
        // The tolerance keeps rounding from raising the warning. A box 10 m wide at 300 pixels to
        // the metre, with a limit of 2048 and 2 of padding, is reported as reduced to 2044 / 10 =
        // 204.4.
        if (requested > frame.PixelsPerUnit + 0.001f)
        {
            Log.Warning("The requested output exceeded the maximum texture size. "
                + $"Pixels Per Unit was reduced from {requested:0.###} to {frame.PixelsPerUnit:0.###}.");
        }

        Log.Info($"Transparent PNG exported: {path} ({frame.Width} x {frame.Height}, padding {frame.Padding} px, "
            + $"PPU {frame.PixelsPerUnit:0.###}, center pivot, parent-local position 0 and scale 1)");
    }
}
