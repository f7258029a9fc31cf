/*
 * Finds the pairs of colliders that touch or soon may, and changes their bodies' velocities so
 * that they stop, rub and part. Detect fills Touches and Contacts, where each touch owns a run of
 * contacts given by its start and count. Solve then goes over joints and contacts repeatedly, so
 * that each correction takes account of the others. It works on two motions per body: the real
 * one, and a separate one that undoes overlap. Detect must run first in each step, with the
 * colliders' bounds up to date.
 */
using System.Runtime.InteropServices;

namespace Dandeh.Engine.Physics;

/// <summary>Resolves a step's contacts with repeated impulses. A contact starts before the shapes meet, so nothing tunnels.</summary>
sealed class ContactSolver
{
    const int Passes = 10;

    /// <summary>Resting shapes may overlap this much, in metres, which keeps them touching from step to step.</summary>
    const float Slop = 0.005f;

    /// <summary>The share of an overlap that is undone per step.</summary>
    const float Recovery = 0.3f;

    public readonly List<Touch> Touches = [];
    public readonly List<Contact> Contacts = [];
    /// <summary>
    /// Stands in for every collider without a live body, so that the solving code needs no special
    /// case for them.
    /// </summary>
    Motion immovable;

    public void Detect(ReadOnlySpan<Collider> colliders, float step)
    {
        Touches.Clear();
        Contacts.Clear();
        foreach (var mover in colliders)
        {
            if (!mover.HasLiveBody)
                continue;
            // Doubled because the faster body tests the pair, and the other may come towards it at
            // up to the same speed. At 10 m/s and a step of 0.02 s this reaches 0.45 m.
            var reach = Vector3.Abs(mover.Body!.Velocity) * step * 2 + new Vector3(0.05f);
            var (min, max) = (mover.Min - reach, mover.Max + reach);
            foreach (var other in colliders)
            {
                if (other.Overlaps(min, max) && Tests(mover, other))
                    Measure(mover, other, step);
            }
        }
    }

    public void Solve(ReadOnlySpan<BallJoint> joints, float step)
    {
        // The span looks straight into the list's storage, so impulses written through it last
        // from pass to pass. Nothing may be added to Contacts while it is in use.
        var contacts = CollectionsMarshal.AsSpan(Contacts);
        for (int pass = 0; pass < Passes; pass++)
        {
            foreach (var joint in joints)
                joint.Solve(step);
            foreach (var touch in Touches)
            {
                if (touch.IsTrigger)
                    continue;
                var (first, second) = (touch.First, touch.Second);
                foreach (ref var contact in contacts.Slice(touch.Start, touch.Count))
                {
                    Stop(ref contact, ref MotionOf(first), ref MotionOf(second), MathF.Min(first.Friction, second.Friction), step);
                    if (contact.Depth > Slop)
                        Separate(ref contact, ref SeparationOf(first), ref SeparationOf(second), step);
                }
            }
        }
    }

    /// <summary>Of two moving colliders the faster one tests the pair, because its reach covers the speed of both.</summary>
    static bool Tests(Collider mover, Collider other)
    {
        if (other.Body == mover.Body)
            return false;
        // The Id settles equal speeds, so that exactly one of two live bodies' colliders tests the
        // pair and no contact is found twice.
        if (other.HasLiveBody && (other.Body!.Speed, other.Id).CompareTo((mover.Body!.Speed, mover.Id)) > 0)
            return false;
        // A trigger matters to solid shapes but not to another trigger; two solid shapes matter
        // only if at least one can be pushed.
        bool matters = mover.IsTrigger || other.IsTrigger ? mover.IsTrigger != other.IsTrigger : mover.IsDynamic || other.IsDynamic;
        return matters && !mover.Ignores(other) && !other.Ignores(mover);
    }

    void Measure(Collider first, Collider second, float step)
    {
        // A fixed order, whichever collider tested the pair, lets ContactReports recognise the
        // pair in the next step.
        if ((Overlaps.Rank(first), first.Id).CompareTo((Overlaps.Rank(second), second.Id)) > 0)
            (first, second) = (second, first);
        // Taken before Solve changes the velocities, since this is the speed of the impact that
        // gets reported.
        var approach = MotionOf(second).Linear - MotionOf(first).Linear;
        int start = Contacts.Count;

        // Ground is too thick to tunnel through, and the flank of a bump that a car clears must not stop it.
        float closing = second is GroundProfile ? MathF.Abs(approach.Y) : approach.Length();
        // The margin covers the way closed in one step: at 30 m/s and 0.02 s it is 0.62 m, so a
        // contact exists before the shapes can pass each other.
        Overlaps.Find(first, second, closing * step + 0.02f, Contacts);
        if (Contacts.Count > start)
            Touches.Add(new Touch(first, second, start, Contacts.Count - start, approach));
    }

    ref Motion MotionOf(Collider collider) => ref collider.HasLiveBody ? ref collider.Body!.Motion : ref immovable;

    ref Motion SeparationOf(Collider collider) => ref collider.HasLiveBody ? ref collider.Body!.Separation : ref immovable;

    static void Stop(ref Contact contact, ref Motion first, ref Motion second, float friction, float step)
    {
        // Across a gap the shapes may still close at the speed that just makes them meet: 0.04 m
        // in 0.02 s allows 2 m/s. Once they overlap, the target is 0.
        Push(ref contact.Impulse, contact, ref first, ref second, MathF.Min(contact.Depth, 0) / step);

        var velocity = first.VelocityAt(contact.Point) - second.VelocityAt(contact.Point);
        var slide = velocity - contact.Normal * Vector3.Dot(velocity, contact.Normal);
        float speed = slide.Length();
        if (speed < 1e-6f)
            return;
        float mobility = first.Mobility(slide / speed, contact.Point) + second.Mobility(slide / speed, contact.Point);
        if (mobility < 1e-9f)
            return;
        var total = contact.FrictionImpulse - slide / mobility;
        // Friction is limited by the normal push so far, so that push has to be updated first. The
        // limit holds for the total: with friction 0.5 and a push of 4, a total of 3 is cut to 2,
        // and if 1.5 was applied before, only 0.5 is added.
        float limit = friction * contact.Impulse;
        if (total.Length() > limit)
            total *= limit / total.Length();
        first.ApplyImpulse(total - contact.FrictionImpulse, contact.Point);
        second.ApplyImpulse(contact.FrictionImpulse - total, contact.Point);
        contact.FrictionImpulse = total;
    }

    /// <summary>Overlaps are undone apart from the real velocities, so that a body placed in the ground is not thrown out of it.</summary>
    static void Separate(ref Contact contact, ref Motion first, ref Motion second, float step) =>
        Push(ref contact.SeparationImpulse, contact, ref first, ref second, (contact.Depth - Slop) * Recovery / step);

    static void Push(ref float total, in Contact contact, ref Motion first, ref Motion second, float partingSpeed)
    {
        float mobility = first.Mobility(contact.Normal, contact.Point) + second.Mobility(contact.Normal, contact.Point);
        if (mobility < 1e-9f)
            return;
        float speed = Vector3.Dot(first.VelocityAt(contact.Point) - second.VelocityAt(contact.Point), contact.Normal);
        // The total may not fall below 0, as contacts push but do not pull, yet one pass may take
        // back what an earlier one gave. With a total of 2 and a wanted change of -3, the change
        // is -2.
        float change = MathF.Max(total + (partingSpeed - speed) / mobility, 0) - total;
        total += change;
        first.ApplyImpulse(contact.Normal * change, contact.Point);
        second.ApplyImpulse(contact.Normal * -change, contact.Point);
    }
}
