namespace Dandeh.Game.Roam;

/// <summary>The lane changes that a zone of that name forbids, in the lane keeper's numbers.</summary>
public sealed record lineChangeLockTag(string name)
{
    public bool lock0To1, lock1To0, lock1To2, lock2To1, lock3To2, lock2To3;

    /// <summary>Only the line next to the present lane counts, however far the other lane is.</summary>
    public bool Allows(int from, int to) => to == from || !(from switch
    {
        0 => lock0To1,
        1 => to < from ? lock1To0 : lock1To2,
        2 => to < from ? lock2To1 : lock2To3,
        _ => lock3To2,
    });
}
