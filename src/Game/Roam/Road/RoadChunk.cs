namespace Dandeh.Game.Roam;

/// <summary>The length of a piece of road or scenery.</summary>
public sealed class RoadChunk : Component
{
    const float UsualLength = 10;

    /// <summary>Metres along the road.</summary>
    public float chunkLength = UsualLength;

    public static float LengthOf(Node chunk) => chunk.Get<RoadChunk>()?.chunkLength ?? UsualLength;
}
