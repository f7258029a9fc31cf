/*
 * Builds the longer set pieces of the road as rows of chunks: tunnel, bridge, roadworks, forest
 * and town. Each method dresses the common Chunk with its own scenery, and Repeat lengthens it.
 * Named trigger zones tell the cars' lane keepers which line is solid, and the tunnel's mouths
 * also report the player through InTunnel.
 */
using Dandeh.Game.Roam;

namespace Dandeh.Game.Scenes.Highway;

// The special stretches.
sealed partial class Roadside
{
    /// <summary>The zones of a solid line: between the two near lanes, and along the shoulder.</summary>
    public const string LaneLock = "Lock12", ShoulderLock = "Lock23";

    /// <summary>The player has driven into a tunnel, or out of it.</summary>
    public readonly Signal<bool> InTunnel = new();

    /// <summary>
    /// Each inner array is one stretch, to be laid in its given order, since portals and closing
    /// chunks belong at the ends. Roadworks take six chunks, or 240 m; the others take seven, or
    /// 280 m.
    /// </summary>
    public Template[][] Stretches => [Tunnel(), Bridge(), Roadworks(), Repeat(Forest, 7), Town()];

    Template Forest => Chunk("Forest", chunk =>
    {
        Countryside(chunk, "meadow");
        Scatter(chunk, ["pine", "pine", "cypress", "plane-tree"], count: 18);
    });

    static Template[] Repeat(Template chunk, int count) => [.. Enumerable.Repeat(chunk, count)];

    /// <summary>
    /// The name is what identifies the zone, so it must match the one a lane keeper looks for. The
    /// box is 30 m wide around MiddleLane, from x 736 to 766, and so spans the road from median to
    /// near rail.
    /// </summary>
    static Node Zone(Node chunk, string name, float length = ChunkLength)
    {
        var zone = new Node(name) { Parent = chunk }.At(MiddleLane, 0);
        return zone.With(new BoxCollider { IsTrigger = true, Size = new(30, 8, length) });
    }

    Template[] Tunnel()
    {
        var inside = Chunk("Tunnel", chunk =>
        {
            Furnish(chunk, "concrete", "median", hasLamp: false);
            // At x 753 the line runs midway between the lanes at 751 and 755, which the LaneLock
            // zone below keeps apart.
            Pave(chunk, "solid-line", MiddleLane + 2, MarkingOrder - 1);
            Line(chunk, "tunnel-wall", FarRail, BehindOrder + 1).Color = Color.White;
            // The brighter the lamps outside, the weaker the shade: with Lamps at 0 it is full, at
            // 1 it is gone. The lamp pool below skips Shine, so it glows alike at any hour.
            Flat(chunk, "tunnel-shade", FarRail).Color = Color.White.WithAlpha(1 - light.Lamps);
            Flat(chunk, "lamp-pool", Median + 3, order: MarkingOrder + 1).Additive = true;
            Zone(chunk, LaneLock);
        });
        return [Portal(leadsIn: true), .. Repeat(inside, 5), Portal(leadsIn: false)];
    }

    /// <summary>
    /// The zone covers the middle 20 m of the chunk. InTunnel fires as the player leaves it, with
    /// true at the way in and false at the way out.
    /// </summary>
    Template Portal(bool leadsIn) => Chunk("Tunnel mouth", chunk =>
    {
        Countryside(chunk);
        Stand(chunk, "tunnel-hill", FarRail - 0.2f, 0).FlipX = !leadsIn;
        Zone(chunk, forcerotation.ResetZone, ChunkLength / 2)
            .With(new RigidbodyZoneEvents { targetName = npcCar.PlayerName, onTargetExit = { () => InTunnel.Fire(leadsIn) } });
    });

    Template[] Bridge()
    {
        // Pylons stand on every second chunk, 80 m apart, and the chunks between them have a boat.
        return [Span(hasPylon: false), Span(true), Span(false), Span(true), Span(false), Span(true), Span(false)];

        Template Span(bool hasPylon) => Chunk("Bridge", chunk =>
        {
            Pave(chunk, "water", Horizon);
            Line(chunk, "bridge-rail", FarRail, BehindOrder + 1);
            Furnish(chunk, "water", "bridge-rail");
            if (hasPylon)
                Stand(chunk, "bridge-pylon", FarRail - 0.5f, 0);
            else
                Stand(chunk, "boat", FarVerge - 2, Rng.Range(-12f, 12f));
        });
    }

    Template[] Roadworks()
    {
        var site = Chunk("Roadworks", chunk =>
        {
            Countryside(chunk, "sand");
            Line(chunk, "cones", Shoulder - 3.4f, FrontOrder - 5);
            Stand(chunk, Rng.Pick(["digger", "gravel"]), FarVerge + 6, Rng.Range(-14f, -4f));
            Stand(chunk, Rng.Pick(["works-sign", "gravel"]), FarVerge + 8, Rng.Range(4f, 14f));
            Zone(chunk, ShoulderLock);
        });
        // Closes the stretch with a reset zone, after the five chunks that carry the shoulder
        // lock.
        var end = Chunk("End of the roadworks", chunk =>
        {
            Countryside(chunk);
            Zone(chunk, forcerotation.ResetZone, ChunkLength / 2);
        });
        return [.. Repeat(site, 5), end];
    }

    Template[] Town() => Repeat(Chunk("Town", chunk =>
    {
        Countryside(chunk, "concrete");
        var isMirrored = Rng.Value < 0.5f;
        // The lit windows stand 0.05 nearer than the street and share its flip; otherwise they
        // would not line up with the houses.
        var (street, windows) = (Stand(chunk, "street", FarVerge + 3, 0), Stand(chunk, "street-lights", FarVerge + 3.05f, 0));
        street.FlipX = windows.FlipX = isMirrored;
        Shine(windows);
        Stand(chunk, "plane-tree", FarVerge + 7, Rng.Range(-18f, 18f)).Node.LocalScale = new(0.7f);
    }), 7);
}
