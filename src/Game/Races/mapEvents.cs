namespace Dandeh.Game.Races;

/// <summary>Glides the city's picture to the destination whose page is in view.</summary>
public sealed class mapEvents : Component
{
    public const int DestinationCount = 21;

    /// <summary>The picture, inside the area that it scrolls in.</summary>
    public required Box sr;

    public required SwipeList sss;

    /// <summary>Share of the way per second.</summary>
    public float speed;

    /// <summary>For each page, the number of its destination.</summary>
    public List<int> PanelOrdertList = [];

    /// <summary>The picture's offset for each destination.</summary>
    public Vector2[] Poses { get; } = new Vector2[DestinationCount];

    /// <summary>Each fires in every frame while its destination is in view.</summary>
    public Signal[] Events { get; } = [.. Enumerable.Range(0, DestinationCount).Select(_ => new Signal())];

    protected override void OnFrame()
    {
        if (sss.Current >= PanelOrdertList.Count || PanelOrdertList[sss.Current] is not (>= 0 and < DestinationCount and var destination))
            return;
        sr.Offset = Vector2.Lerp(sr.Offset, Poses[destination], Maths.Clamp01(speed * Clock.Delta));
        Events[destination].Fire();
    }
}
