/*
 * Replaces each listed tree of sprites by one picture of it, in three passes: check the roots,
 * capture a copy of each tree, then commit the pictures. The button's path hands this to Run of
 * CaptureTool, which waits for the end of the frame and turns an exception into onMergeFailed. A
 * direct call to MergeAllImmediately works at once and lets the exception through to its caller.
 */
namespace Dandeh.Game.DevTools.Sprites;

/// <summary>Flattens trees of sprites, masks and all, into one sprite on each tree's root. There is no undo.</summary>
public sealed class SpriteHierarchyRuntimeMerger : CaptureTool
{
    public Button? mergeButton;
    public bool disableButtonWhileMerging = true;
    public readonly Signal onMergeStarted = new();
    public readonly Signal<int> onMergeSucceeded = new();
    public readonly Signal<string> onMergeFailed = new();
    public SpriteRenderer?[] mergeRoots = [];

    public bool IsMerging => IsBusy;

    /// <summary>
    /// Set by the button's path alone; a direct call to MergeAllImmediately only returns its count,
    /// and a failed run keeps the earlier value.
    /// </summary>
    public int LastMergedCount { get; private set; }

    public void MergeFromRuntimeButton() => Run(disableButtonWhileMerging ? mergeButton : null, onMergeStarted,
        () => onMergeSucceeded.Fire(LastMergedCount = MergeAllImmediately()), onMergeFailed);

    /// <summary>Every tree is captured before any is changed, so a failure leaves them all as they were.</summary>
    public int MergeAllImmediately()
    {
        var results = ValidateAndCollectRoots().ConvertAll(CaptureHierarchy);
        results.ForEach(CommitMerge);
        Log.Info($"Merged {results.Count} SpriteRenderer hierarchies.");
        return results.Count;
    }

    protected override void OnEnable() => mergeButton?.Clicked.Subscribe(MergeFromRuntimeButton);

    /// <summary>
    /// The base call cancels a job that still waits for the end of the frame, and frees the held
    /// button and IsBusy.
    /// </summary>
    protected override void OnDisable()
    {
        mergeButton?.Clicked.Unsubscribe(MergeFromRuntimeButton);
        base.OnDisable();
    }

    List<SpriteRenderer> ValidateAndCollectRoots()
    {
        var roots = mergeRoots.OfType<SpriteRenderer>().Distinct().ToList();
        if (roots.Find(root => !root.Node.ActiveInScene) is { } inactive)
            throw new InvalidOperationException($"Merge root '{inactive.Node.Name}' is inactive. Activate it before merging.");
        if (roots.Count == 0)
            throw new InvalidOperationException("No merge root was supplied.");
        // Each root is compared with the later ones only, but in both directions, since the list
        // may name a child before its parent. A nested root would be destroyed by the commit of
        // the outer one.
        foreach (var (index, first) in roots.Select(root => root.Node).Index())
        {
            var later = roots.Skip(index + 1).Select(root => root.Node);
            if (later.FirstOrDefault(node => node.IsUnder(first) || first.IsUnder(node)) is { } second)
                throw new InvalidOperationException($"Merge roots must be independent. '{first.Name}' and '{second.Name}' are nested.");
        }

        return roots;
    }

    MergeResult CaptureHierarchy(SpriteRenderer root)
    {
        // With the copy at the origin, unturned and unscaled, the picture is taken in the root's
        // own space. The real root keeps its pose, which then applies to the picture once and not
        // twice.
        var (copy, name) = (root.Node.Clone(), root.Node.Name);
        (copy.LocalPosition, copy.LocalRotation, copy.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        copy.GetAllInChildren<Drawable>().ForEach(drawable => drawable.Hidden |= drawable is not SpriteRenderer);
        // Only these sprites count towards the bounds and the density, so an invisible one can't
        // enlarge the picture.
        var visible = copy.GetAllInChildren<SpriteRenderer>(includeInactive: false)
            .FindAll(sprite => sprite is { Sprite: not null, Enabled: true, Hidden: false, Color.A: > 0 });
        if (visible.Count == 0)
            throw new InvalidOperationException($"Hierarchy '{name}' contains no visible SpriteRenderer with a Sprite.");

        // The picture reaches to the root's own position, which becomes its pivot.
        var (min, max) = SpriteCapture.BoundsOf(visible);
        (min, max) = (Vector3.Min(min, Vector3.Zero), Vector3.Max(max, Vector3.Zero));
        var frame = SpriteCapture.CalculateOutputSize((max - min).AsVector2(), RequestedDensity(visible), paddingPixels, maxTextureSize);
        var texture = SpriteCapture.Shoot(
            copy, min, max, frame, antiAliasing, refusal: "Could not create the merge RenderTexture. Reduce Max Texture Size.");
        // The size comes from whole pixels, so it includes padding and rounding. With x from -1 to
        // 3, 100 pixels to the metre and 2 of padding, the width is 404 pixels or 4.04 m, and the
        // pivot is (4.04 - 2) / 2 / 4.04, about 0.25: pixel 102, where the root lies.
        var covered = new Vector2(frame.Width, frame.Height) / frame.PixelsPerUnit;
        var pivot = Vector2.Clamp((covered - (min + max).AsVector2()) / 2 / covered, Vector2.Zero, Vector2.One);
        return new(root, Sprite.From(texture, name + "_MergedSprite", frame.PixelsPerUnit, pivot));
    }

    static void CommitMerge(MergeResult result)
    {
        var node = result.Root.Node;
        SpriteCapture.Present(result.Root, result.Sprite);
        foreach (var mask in node.Components.OfType<SpriteMask>().ToList())
        {
            mask.Enabled = false;
            mask.Destroy();
        }

        // Children go whatever they carry, even drawables that were left out of the picture.
        foreach (var child in node.Children.Reverse().ToList())
        {
            child.Active = false;
            child.Destroy();
        }
    }

    sealed record MergeResult(SpriteRenderer Root, Sprite Sprite);
}
