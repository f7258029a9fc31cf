namespace Dandeh.Game.Scenes.Tracks;

/// <summary>Keeps a picture that repeats along z in front of the camera, so that it never ends.</summary>
public sealed class EndlessBand : Component
{
    public required Camera Camera;
    public required SpriteRenderer Picture;

    /// <summary>Metres: from the camera to the band's far edge, and where along z a repeat begins.</summary>
    public float Distance, Phase;

    protected override void OnLateFrame()
    {
        // Generous, because the camera may still move in this frame.
        var reach = Camera.HalfView(Distance).X * 1.1f + 4;
        var tile = Picture.Sprite!.Bounds.Size;
        var period = tile.X * Node.LocalScale.X;
        var start = MathF.Floor((Camera.Node.Position.Z - reach - Phase) / period) * period + Phase;
        Node.LocalPosition = Node.LocalPosition with { Z = start };
        Picture.TiledSize = tile with { X = tile.X * MathF.Ceiling((Camera.Node.Position.Z + reach - start) / period) };
    }
}
