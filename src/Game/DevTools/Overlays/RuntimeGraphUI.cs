/*
 * Owns a generated canvas with one RuntimeGraphGraphic and hands it the public points, ranges and
 * style. RefreshGraph builds the canvas when there is none, and SetPoints and AddPoint end with
 * it. Code that changes points, a range or Style directly must call it too, since the graphic
 * keeps its own copies. Colours, padding and graphSize are read only in Build, so a change to them
 * waits for the next canvas.
 */
using Dandeh.Game.Scenes;

namespace Dandeh.Game.DevTools.Overlays;

/// <summary>Puts a line graph over the screen, on a canvas of its own that takes no clicks.</summary>
public sealed class RuntimeGraphUI : Component
{
    public readonly List<Vector2> points = [new(0, 1), new(1, 3), new(2, 2), new(3, 6), new(4, 4), new(5, 8)];
    public Vector2 xRange = new(0, 5), yRange = new(0, 10);

    /// <summary>In pixels of <see cref="referenceResolution"/>; the position is from the screen's centre, y up.</summary>
    public Vector2 graphSize = new(900, 500), anchoredPosition;

    public Vector2 referenceResolution = new(1920, 1080);

    /// <summary>From scaling with the screen's width (0) to scaling with its height (1).</summary>
    public float matchWidthOrHeight = 0.5f;

    public Color panelColor = new(0.055f, 0.065f, 0.085f, 0.96f), borderColor = new(0.25f, 0.28f, 0.35f);
    public float panelPadding = 40, borderThickness = 2;
    public GraphStyle Style = new();
    public bool destroyUIOnDisable = true, dontDestroyOnLoad;

    Node? generatedCanvasObject;
    RuntimeGraphGraphic? graphGraphic;

    public void SetPoints(IEnumerable<Vector2>? newPoints)
    {
        // Copied before the clearing, because newPoints may be the points list itself or a query
        // over it. Null counts as no points.
        Vector2[] copy = [.. newPoints ?? []];
        points.Clear();
        points.AddRange(copy);
        RefreshGraph();
    }

    public void AddPoint(Vector2 point)
    {
        points.Add(point);
        RefreshGraph();
    }

    public void ClearPoints() => SetPoints(null);

    public void RefreshGraph() => (graphGraphic ??= Build()).SetGraphData(points, xRange, yRange, Style);

    protected override void OnEnable()
    {
        // With destroyUIOnDisable off, the canvas of the last time is still there; without this it
        // would be reused with its old colours and size.
        Remove();
        RefreshGraph();
    }

    protected override void OnDisable()
    {
        if (destroyUIOnDisable)
            Remove();
    }

    protected override void OnDestroy() => Remove();

    RuntimeGraphGraphic Build()
    {
        var graphic = new RuntimeGraphGraphic();
        var panel = Kit.Layers(new Node("GraphRenderer").With(graphic)).Named("GraphPanel").Padded(panelPadding).Anchored(Anchor.Centre)
            .With(new Surface { Color = panelColor, BorderColor = borderColor, BorderWidth = borderThickness, Radius = Theme.Corner })
            .Sized(graphSize.X, graphSize.Y);
        // Placed anew in each frame, so the panel follows a change of screen size,
        // anchoredPosition or matchWidthOrHeight.
        var canvas = Kit.Canvas(Layer.Developer, panel.EveryFrame(() => Place(panel))).Named(Node.Name + "_GeneratedGraphCanvas");
        // Gives the panel its scale and offset before the canvas enters the stage, without waiting
        // for a frame.
        Place(panel);
        generatedCanvasObject = dontDestroyOnLoad ? Stage.Keep(canvas) : Stage.Add(canvas);
        return graphic;
    }

    void Place(Node panel)
    {
        var ratio = Screen.SizeInPoints / referenceResolution;
        // A weighted geometric mean of the two ratios. At half the reference width, full height
        // and a match of 0.5 it is about 0.71, so a panel 900 wide appears about 636 wide.
        var scale = MathF.Pow(ratio.X, 1 - matchWidthOrHeight) * MathF.Pow(ratio.Y, matchWidthOrHeight);
        (panel.LocalScale, panel.Box.Offset) = (new(scale), anchoredPosition * scale);
    }

    void Remove()
    {
        // Both references go together: a graphic left behind would make RefreshGraph feed a
        // destroyed canvas instead of building a new one.
        generatedCanvasObject?.Destroy();
        (generatedCanvasObject, graphGraphic) = (null, null);
    }
}
