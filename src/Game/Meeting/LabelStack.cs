namespace Dandeh.Game.Meeting;

/// <summary>Keeps labels that stand over the world from covering each other: a label that would lie on an earlier one goes above it.</summary>
public sealed class LabelStack
{
    /// <summary>Points between two stacked labels.</summary>
    public float Gap = 2;

    readonly List<Rect> placed = [];
    long frame = -1;

    /// <summary>Where a label of this size, its bottom centre at the offset (points, y up), stands in this frame.</summary>
    public Vector2 Place(Vector2 offset, Vector2 size)
    {
        if (frame != Clock.Frame)
        {
            frame = Clock.Frame;
            placed.Clear();
        }
        var box = Lifted(placed, new(offset.X - size.X / 2, offset.Y, size.X, size.Y), Gap);
        placed.Add(box);
        return offset with { Y = box.Y };
    }

    /// <summary>The box raised just far enough to overlap none of the others; boxes are in a y-up space, with Y their lower edge.</summary>
    public static Rect Lifted(IReadOnlyList<Rect> others, Rect box, float gap)
    {
        for (var moved = true; moved;)
        {
            moved = false;
            foreach (var other in others)
                if (other.Overlaps(box))
                    (box, moved) = (box with { Y = other.Y + other.Height + gap }, true);
        }
        return box;
    }
}
