namespace Dandeh.Engine.Ui;

/// <summary>A row of panels that comes to rest with one of them in the middle. Its panels are the content's active children.</summary>
public sealed class SwipeList : Viewport
{
    /// <summary>Points of drag that turn to the next panel even though it isn't the nearest yet.</summary>
    const float FlickDistance = 40;

    readonly List<Node> panels = [];
    int current;
    float scrolledAtPress;
    bool jumps = true;

    /// <summary>Fired with the new index whenever another panel becomes the current one.</summary>
    public Signal<int> PanelChanged { get; } = new();

    /// <summary>Makes each panel as wide as the list.</summary>
    public bool FullPages { get; init; }

    /// <summary>How visible the panels beside the current one are.</summary>
    public float SideOpacity { get; set; } = 1;

    /// <summary>Fades a panel that the list's ends cut, the more the less of it shows, so that the cut reads as "there is more".</summary>
    public bool FadesCutPanels { get; set; }

    public IReadOnlyList<Node> Panels
    {
        get
        {
            panels.Clear();
            foreach (var box in Content.Box.Shown)
                panels.Add(box.Node);
            return panels;
        }
    }

    public int Count => Content.Box.Shown.Length;

    /// <summary>Always a valid index, and 0 for an empty list.</summary>
    public int Current => Math.Max(Math.Min(current, Count - 1), 0);

    /// <summary>Starts afresh on a panel, without gliding: call it after refilling the list.</summary>
    public void Setup(int panel = 0)
    {
        (current, jumps) = (Math.Max(panel, 0), true);
        Box.Invalidate();
    }

    public void GoTo(int panel)
    {
        var before = Current;
        current = Math.Max(Math.Min(panel, Count - 1), 0);
        if (current == before)
            return;
        UiInput.Cue(UiCue.Swipe);
        PanelChanged.Fire(current);
    }

    public void Next() => GoTo(Current + 1);

    public void Previous() => GoTo(Current - 1);

    protected override void OnLateFrame()
    {
        if (!IsPressed && !jumps && Count > 0)
            GlideTo(RestingPlace(Current));
        FadeSides();
    }

    protected internal override void OnPress(Vector2 point) => scrolledAtPress = Scrolled;

    protected internal override void OnDrag(Vector2 point, Vector2 movement) => Scrolled += Along(movement) * Direction;

    protected internal override void OnRelease()
    {
        var (dragged, nearest) = (Scrolled - scrolledAtPress, NearestTo(Scrolled));
        if (dragged != 0)
            GoTo(nearest == Current && MathF.Abs(dragged) > FlickDistance ? nearest + MathF.Sign(dragged) : nearest);
    }

    /// <summary>A click on a neighbour brings it to the middle.</summary>
    protected internal override void OnClick() =>
        GoTo(NearestTo(Scrolled - Direction * Along(Box.FromScreen(Screen.ToPoints(Pointer.Position)) - Box.Local.Centre)));

    protected internal override bool OnWheel(Vector2 notches)
    {
        GoTo(Current - MathF.Sign(notches.Y - notches.X * Direction));
        return Count > 1;
    }

    internal override void Resized(Vector2 room)
    {
        for (var i = 0; FullPages && i < Content.Children.Count; i++)
            Content.Children[i].Box.Width = room.X;
    }

    internal override void Arranged()
    {
        if (jumps && Count > 0)
            Scrolled = RestingPlace(Current);
        jumps = Count == 0;
        FadeSides();
    }

    float RestingPlace(int panel) => DistanceTo(Content.Box.Shown[panel].Node) - Length / 2;

    int NearestTo(float scrolled)
    {
        var nearest = 0;
        for (var i = 1; i < Count; i++)
        {
            if (MathF.Abs(RestingPlace(i) - scrolled) < MathF.Abs(RestingPlace(nearest) - scrolled))
                nearest = i;
        }
        return nearest;
    }

    void FadeSides()
    {
        for (var i = 0; (SideOpacity < 1 || FadesCutPanels) && i < Count; i++)
        {
            var (panel, away) = (Content.Box.Shown[i], MathF.Abs(RestingPlace(i) - Scrolled));
            var size = MathF.Max(Along(panel.Size), 1);
            var shown = FadesCutPanels ? ShownShare(away, size, Length) : 1;
            panel.Opacity = Maths.Lerp(1, SideOpacity, away / size) * shown * shown;
        }
    }

    /// <summary>How much of a panel SIZE long lies inside a list LENGTH long when its middle is AWAY from the list's middle.</summary>
    public static float ShownShare(float away, float size, float length) =>
        Maths.Clamp01((MathF.Min(away + size / 2, length / 2) - MathF.Max(away - size / 2, -length / 2)) / size);
}
