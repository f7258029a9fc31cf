using System.Collections;

namespace Dandeh.Game.Races;

/// <summary>Counts an amount out onto a pile, note by note.</summary>
public sealed class RewardBills : Component
{
    /// <summary>The values of the notes, largest first.</summary>
    public static readonly IReadOnlyList<int> Values = [10000, 1000, 50, 10, 1];

    /// <summary>The template of a note of each of the <see cref="Values"/>.</summary>
    public required IReadOnlyList<Template> Notes;

    public required Node ts;
    public bool StartsOnEnable;

    /// <summary>The amount is a count: one smallest note for each.</summary>
    public bool cup;

    public int money;

    /// <summary>Seconds between two notes.</summary>
    public float delay = 0.07f;

    public List<Template> bills = [];

    /// <summary>Notes that are still to be laid from an earlier start are dropped.</summary>
    public void StartBills()
    {
        bills = [];
        var left = Math.Max(money, 0);
        for (var i = cup ? Values.Count - 1 : 0; i < Values.Count; i++)
        {
            bills.AddRange(Enumerable.Repeat(Notes[i], left / Values[i]));
            left %= Values[i];
        }
        StopAllRoutines();
        StartRoutine(Lay());
    }

    protected override void OnEnable()
    {
        if (StartsOnEnable)
            StartBills();
    }

    IEnumerator Lay()
    {
        foreach (var earlier in ts.Children)
            earlier.Destroy();
        foreach (var template in bills)
        {
            var note = template.Spawn(ts);
            note.LocalPosition = new(Rng.Range(-5f, 5f), Rng.Range(-5f, 4f), 0);
            note.LocalEuler = new(Rng.Range(-5f, 5f), Rng.Range(-5f, 5f), Rng.Range(-8f, 10f));
            yield return Wait.Seconds(delay);
        }
    }
}
