namespace Dandeh.Game.Roam;

/// <summary>A special stretch: the chunks that a streamer lays in a row when it is drawn.</summary>
public sealed class roadMakerSpecialTesting : Component
{
    public required RoadMaker r;
    public required IReadOnlyList<Template> go;

    public void sp() => r.startList(go);
}
