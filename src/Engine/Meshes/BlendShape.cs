namespace Dandeh.Engine.Meshes;

/// <summary>A named change of a mesh's rest shape, listing only the vertices that it moves.</summary>
public sealed record BlendShape(string Name, BlendShape.Move[] Moves)
{
    /// <summary>The shape that moves every vertex, in order, to where it retreats under a mask.</summary>
    public const string Tuck = "tuck";

    /// <summary>What one vertex gains at full weight.</summary>
    public readonly record struct Move(int Vertex, Vector3 Offset, Vector3 NormalOffset);
}
