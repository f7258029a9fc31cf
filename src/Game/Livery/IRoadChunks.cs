namespace Dandeh.Game.Livery;

/// <summary>What a car's shade needs of the road streamer, which lies on the node tagged <see cref="Tag"/>.</summary>
public interface IRoadChunks
{
    const string Tag = "mainRoadMaker";

    /// <summary>The chunks that are laid; some may have been destroyed since.</summary>
    List<Node> spawnedRoads { get; }
}
