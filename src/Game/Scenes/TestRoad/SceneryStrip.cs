namespace Dandeh.Game.Scenes.TestRoad;

/// <summary>A row of like tiles that seems endless: it keeps stepping a whole tile at a time to stay beside the camera.</summary>
public sealed class SceneryStrip : Component
{
    public required Node Camera;

    /// <summary>Metres along the road.</summary>
    public required float TileLength;

    protected override void OnLateFrame() =>
        Node.Position = Node.Position with { Z = MathF.Round(Camera.Position.Z / TileLength) * TileLength };
}
