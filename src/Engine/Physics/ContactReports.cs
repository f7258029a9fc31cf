/*
 * Compares the pairs that touch in this step with those of the step before, and reports each as
 * entering, staying or parting. Send must follow the solver's Detect and Solve, since Note reads
 * the contacts and their summed impulses. The two dictionaries then swap roles, so this step's
 * pairs become the next step's past.
 */
using System.Runtime.InteropServices;

namespace Dandeh.Engine.Physics;

/// <summary>Remembers which colliders touch, and tells the components on their nodes and on their bodies' nodes.</summary>
sealed class ContactReports
{
    /// <summary>Solid shapes that touch count as touching until they are this far apart, in metres.</summary>
    const float Release = 0.015f;

    Dictionary<(Collider First, Collider Second), Collision> before = [], now = [];

    /// <summary>
    /// Pairs that still touch afterwards are reported as Enter again, and no Exit is sent for those
    /// forgotten.
    /// </summary>
    public void Clear() => before.Clear();

    public void Send(ContactSolver solver)
    {
        now.Clear();
        foreach (var touch in solver.Touches)
            Note(touch, CollectionsMarshal.AsSpan(solver.Contacts).Slice(touch.Start, touch.Count));

        foreach (var (pair, collision) in before)
        {
            // A parted pair has no fresh contact, so its last known one is sent, without a push.
            if (!now.ContainsKey(pair))
                TellBoth(pair.First, collision with { Impulse = 0 }, ContactPhase.Exit);
        }
        foreach (var (pair, collision) in now)
            TellBoth(pair.First, collision, before.ContainsKey(pair) ? ContactPhase.Stay : ContactPhase.Enter);
        (before, now) = (now, before);
    }

    void Note(Touch touch, ReadOnlySpan<Contact> contacts)
    {
        // There is at least one contact, because the solver records a touch only after adding
        // some.
        var (deepest, impulse) = (contacts[0], 0f);
        foreach (var contact in contacts)
        {
            impulse += contact.Impulse;
            if (contact.Depth > deepest.Depth)
                deepest = contact;
        }

        var pair = (touch.First, touch.Second);
        var gapAllowed = !touch.IsTrigger && before.ContainsKey(pair) ? Release : 0;
        // A gap of 0.01 keeps a solid pair touching but does not start a touch, which stops
        // flicker at the edge. A push counts even across a gap, as the solver brakes shapes before
        // they meet.
        if (impulse > 0 || deepest.Depth > -gapAllowed)
            now[pair] = new(touch.Second, deepest.Point, deepest.Normal, touch.Approach, impulse);
    }

    static void TellBoth(Collider first, Collision collision, ContactPhase phase)
    {
        var isTrigger = first.IsTrigger || collision.Other.IsTrigger;
        var mirrored = collision with { Other = first, Normal = -collision.Normal, RelativeVelocity = -collision.RelativeVelocity };
        Tell(first, collision, phase, isTrigger);
        Tell(collision.Other, mirrored, phase, isTrigger);
    }

    static void Tell(Collider collider, in Collision collision, ContactPhase phase, bool isTrigger)
    {
        Tell(collider.Node, collision, phase, isTrigger);
        // Without the node check, a collider on its body's own node would be told twice.
        if (collider.Body is { } body && body.Node != collider.Node)
            Tell(body.Node, collision, phase, isTrigger);
    }

    static void Tell(Node node, in Collision collision, ContactPhase phase, bool isTrigger)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i].IsRunning)
                node.Components[i].Touched(collision, phase, isTrigger);
        }
    }
}
