using System.Numerics;

namespace Dandeh.Contracts.Meeting;

/// <summary>One player as it travels: where the avatar stands in the car park, which way it faces in degrees, and its fields.</summary>
public readonly record struct PlayerState(Vector3 Position, float Heading, PlayerFields Fields)
{
    /// <summary>No figure of a player comes near this; sums of larger ones could overflow.</summary>
    const float Largest = 1e6f;

    public static PlayerState Read(BinaryReader from) =>
        new(new(Finite(from), Finite(from), Finite(from)), Finite(from), PlayerFields.Read(from));

    public void Write(BinaryWriter to)
    {
        foreach (var value in (ReadOnlySpan<float>)[Position.X, Position.Y, Position.Z, Heading])
            to.Write(value);
        Fields.Write(to);
    }

    internal static float Finite(BinaryReader from) =>
        from.ReadSingle() is > -Largest and < Largest and var value ? value : throw new FormatException("A figure is out of range.");
}
