namespace Dandeh.Game.Widgets;

/// <summary>Scrolls a row of copies of one image through its box without end.</summary>
public sealed class CustomInfiniteBackground : Component
{
    /// <summary>Points a second.</summary>
    public float scrollSpeed = 100;
    public bool moveRight;
    public int numberOfImagesBefore = 2, numberOfImagesAfter = 2;

    /// <summary>The gap between tiles, in points; below 0 they overlap.</summary>
    public float customOffset;

    /// <summary>The tile, outside any scene. It is as wide as its box says, or else as its sprite.</summary>
    public Image? backgroundPrefab;

    /// <summary>From left to right. A tile's offset is that of its left edge from the middle of the box.</summary>
    readonly List<Image> allImages = [];
    float originalWidth;

    Box containerRect => Node.Box;

    float Spacing => originalWidth + customOffset;

    public void SetCustomOffset(float offset)
    {
        customOffset = offset;
        RebuildBackground();
    }

    public void RebuildBackground()
    {
        if (backgroundPrefab is null)
        {
            Log.Error("بابا تصویر رو بده به اسکریپت!");
            return;
        }
        originalWidth = backgroundPrefab.Box.Width ?? backgroundPrefab.MeasureWidth().Preferred;
        Node.DestroyChildren();
        allImages.Clear();
        for (var i = -numberOfImagesBefore; i <= numberOfImagesAfter; i++)
        {
            var tile = backgroundPrefab.Node.Clone().Sized(originalWidth).Floating(Anchor.Centre).Margin(new(Left: originalWidth));
            allImages.Add(tile.At(Spacing * i, 0).Require<Image>());
            Node.Add(tile);
        }
    }

    protected override void OnStart() => RebuildBackground();

    protected override void OnFrame()
    {
        if (allImages.Count == 0)
            return;
        foreach (var tile in allImages)
            tile.Box.Offset += new Vector2((moveRight ? scrollSpeed : -scrollSpeed) * Clock.Delta, 0);
        var (left, right, edge) = (allImages[0].Box.Offset.X, allImages[^1].Box.Offset.X, containerRect.Size.X / 2);
        if (moveRight && right > edge)
            Recycle(allImages[^1], place: 0, left - Spacing);
        else if (!moveRight && left + originalWidth < -edge)
            Recycle(allImages[0], place: allImages.Count - 1, right + Spacing);
    }

    void Recycle(Image tile, int place, float x)
    {
        allImages.Remove(tile);
        allImages.Insert(place, tile);
        tile.Box.Offset = new(x, 0);
    }
}
