namespace Dandeh.Game.Roam;

/// <summary>A car of the traffic: keeps its speed, honks at a fast pass and reports being hit.</summary>
public sealed class npcCar : Component
{
    /// <summary>The player's body goes by this name, and its collider by this tag.</summary>
    public const string PlayerName = "CAR PLAYER", PlayerTag = "BrakeZone";

    /// <summary>In m/s.</summary>
    const float HonksAbove = HighwayTraffic.NearMissAbove, FastestBackwards = -1500, NoCap = 10000;

    public required RigidBody rb;

    /// <summary>The layers of its picture, which the night shades.</summary>
    public required IReadOnlyList<SpriteRenderer> sr;

    /// <summary>What it shows only at night.</summary>
    public required Node Lights;

    public IReadOnlyList<AudioClip> honks = [];

    /// <summary>In m/s: the speed of its kind, and its own along z.</summary>
    public float topSpeedNumber, topSpeedMS;

    /// <summary>In the director's numbers; oncoming cars have none.</summary>
    public int? cuurentLine;

    public string crashOnCollisionTag = PlayerTag;
    public bool crashed, hasHonked, night = true;
    public float maxShadow = 0.65f, minShadow, maxDistance = 20;
    public RoadMaker? rm;
    public readonly Signal honk = new(), crash = new();

    readonly AudioSource horn = new() { Spatial = true, Volume = 2, MinDistance = 15 };
    Color[] daylight = [];

    protected override void OnCreate()
    {
        daylight = [.. sr.Select(layer => layer.Color)];
        horn.Clip = honks.Count > 0 ? Rng.Pick(honks) : null;
        var passing = new RigidbodyZoneEvents { targetName = PlayerName, onTargetEnter = { CheckPass } };
        Node.With(horn).Add(new Node("ColliderChild").With(new BoxCollider { IsTrigger = true, Size = new(10, 5, 3) }, passing));
    }

    protected override void OnFrame()
    {
        if (rm is null)
        {
            if (!night)
                Lights.Destroy();
            rm = RoadMaker.Main;
            return;
        }
        if (night)
            Shade(Color.Grey(1 - Maths.Lerp(minShadow, maxShadow, rm.Remoteness(Node.Position.Z, maxDistance))));
        var cap = rm.fmm is { } director && cuurentLine == director.carLane && Node.Position.Z < director.carZ ? director.Speed : NoCap;
        rb.Velocity = new(0, rb.Velocity.Y, Maths.Clamp(topSpeedMS, FastestBackwards, cap));
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.Other.Node.Tag != crashOnCollisionTag || crashed)
            return;
        crashed = hasHonked = true;
        horn.Play();
        crash.Fire();
        Log.Info("crashed");
    }

    void CheckPass()
    {
        if (hasHonked || rm?.fmm?.Speed is not > HonksAbove)
            return;
        hasHonked = true;
        honk.Fire();
        horn.Play();
    }

    void Shade(Color light)
    {
        for (var i = 0; i < sr.Count; i++)
            sr[i].Color = daylight[i] * light;
    }
}
