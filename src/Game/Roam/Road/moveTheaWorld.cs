namespace Dandeh.Game.Roam;

/// <summary>Keeps the endless road near the origin by moving everything back now and then, and draws a new obstacle each time.</summary>
public sealed class moveTheaWorld : Component
{
    const int Tries = 5;

    /// <summary>Metres ahead of the player.</summary>
    const float BumpDistance = 150;

    /// <summary>Metres between two shifts.</summary>
    public required float moveWorldInmeter;

    public required RigidBody carplayer;
    public required IReadOnlyList<RoadMaker> roadmakers;
    public freeMapManager? frmm;
    public List<Node> OtherObjs = [];

    /// <summary>The special stretches. Those at 1 and 2 aren't laid while a rival or a police car is about.</summary>
    public IReadOnlyList<roadMakerSpecialTesting> Roads = [];

    public bool isDO;

    /// <summary>The last draw.</summary>
    public int obsInt;

    public readonly Signal onStartMove = new();

    /// <summary>The world has moved by this offset: for whatever else remembers a position.</summary>
    public readonly Signal<Vector3> Moved = new();

    readonly HashSet<Node> moving = [];

    public void MakeObsticle()
    {
        if (frmm is null)
            return;
        frmm.removeObsticles();
        for (var attempt = 1; attempt <= Tries; attempt++)
        {
            obsInt = Rng.Range(0, 6);
            Log.Info("//////////////////////" + obsInt);
            if (Place(frmm) is not { } hindrance)
                return;
            Log.Warning(hindrance + $"Attempt {attempt}/5");
        }
        Log.Error("Could not create an obstacle after 5 attempts.");
    }

    protected override void OnStep()
    {
        if (isDO || carplayer.Position.Z < moveWorldInmeter)
            return;
        isDO = true;
        onStartMove.Fire();
        var moved = moveTheWorld_(-moveWorldInmeter);
        isDO = false;
        if (!moved)
            return;
        Log.Info("movrd");
        MakeObsticle();
    }

    /// <summary>It all happens between two physics steps, so none of them sees a half-moved world.</summary>
    bool moveTheWorld_(float amount)
    {
        if (roadmakers.Any(streamer => streamer.isMaking))
            return false;
        OtherObjs.RemoveAll(node => node.IsDestroyed);
        moving.UnionWith([carplayer.Node, .. OtherObjs, .. frmm?.Placed ?? []]);
        foreach (var streamer in roadmakers)
        {
            streamer.canMakeRoad = false;
            moving.UnionWith(streamer.spawnedRoads);
        }

        var offset = new Vector3(0, 0, amount);
        foreach (var node in moving)
            Move(node, offset);
        moving.Clear();

        foreach (var streamer in roadmakers)
            streamer.SyncAfterWorldShift();
        frmm?.FollowShift(amount);
        Moved.Fire(offset);
        return true;
    }

    static void Move(Node node, Vector3 offset)
    {
        if (node.Get<RigidBody>() is { IsRunning: true } body)
            body.Shift(offset);
        else
            node.Position += offset;
    }

    /// <summary>Places what was drawn, or says why another draw is needed.</summary>
    string? Place(freeMapManager director)
    {
        var isBusy = director.inracee || director.inChase;
        switch (obsInt)
        {
            case 2 when isBusy: return "Rival obstacle is unavailable. Retrying... ";
            case 4 when isBusy: return "Police obstacle is unavailable. Retrying... ";
            case 2: director.makeRivalSure(); break;
            case 3: director.makeCam(); break;
            case 4 when director.canAddCops: director.TryAddCop(); break;
            case 1 or 4: director.makeSingleBump(BumpDistance); break;
            default: return QueueStretch(hasCompany: director.currentRival is not null || director.policeCar is not null);
        }
        return null;
    }

    string? QueueStretch(bool hasCompany)
    {
        if (Roads.Count == 0)
        {
            Log.Error("No road obstacle presets are available.");
            return null;
        }
        var index = Rng.Range(0, Roads.Count);
        if (hasCompany && index is 1 or 2)
            return "Obstacle selection interrupted. Retrying... ";
        Roads[index].sp();
        return null;
    }
}
