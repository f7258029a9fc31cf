/*
 * Each enabling lists the node's present children, hides them all and, if there are any, starts an
 * endless routine that swaps the shown one; disabling stops it.
 */
using System.Collections;

namespace Dandeh.Game.Widgets;

/// <summary>Shows one child at a time, drawing another at random every few seconds.</summary>
public sealed class ObjectActiveDeactiveTimer : Component
{
    /// <summary>Seconds between changes.</summary>
    public float time = 2;

    List<Node> objs = [];
    int index;

    protected override void OnEnable()
    {
        (objs, index) = ([.. Node.Children], 0);
        objs.ForEach(child => child.Active = false);
        if (objs.Count > 0)
            StartRoutine(Cycle());
    }

    protected override void OnDisable() => StopAllRoutines();

    IEnumerator Cycle()
    {
        var interval = Wait.Seconds(time);
        while (true)
        {
            objs[index].Active = false;
            // The draw can name the child just hidden, which then stays up for another interval.
            index = Rng.Range(0, objs.Count);
            objs[index].Active = true;
            yield return interval;
        }
    }
}
