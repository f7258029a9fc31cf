namespace Dandeh.Game.Roam;

/// <summary>Keeps the endless road near the origin by moving everything back now and then, and draws a new obstacle each time.</summary>
public sealed class moveTheaWorld : Component
{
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
        frmm.LetRacedRivalGo();
        var isBusy = frmm.inracee || frmm.inChase;
        var hasCompany = frmm.currentRival is not null || frmm.policeCar is not null;
        var (chosen, stretch) = Choose(isBusy, hasCompany, Roads.Count, out obsInt);
        switch (chosen)
        {
            case Obstacle.Bump: frmm.makeSingleBump(BumpDistance); break;
            case Obstacle.Rival: frmm.makeRivalSure(); break;
            case Obstacle.Camera: frmm.makeCam(); break;
            case Obstacle.Police when frmm.canAddCops: frmm.TryAddCop(); break;
            case Obstacle.Police: frmm.makeSingleBump(BumpDistance); break;
            case Obstacle.Stretch: Roads[stretch].sp(); break;
        }
    }

    /// <summary>What one obstacle draw places.</summary>
    public enum Obstacle { None, Bump, Rival, Camera, Police, Stretch }

    /// <summary>
    /// Draws up to <see cref="HighwayRivals.Tries"/> times, one of <see cref="HighwayRivals.Kinds"/> each, until a drawn obstacle
    /// can be placed as the director stands: nothing of a race or a chase while one runs, and no stretch at 1 or 2 beside
    /// company.
    /// </summary>
    /// <returns>The obstacle, and for a stretch its index.</returns>
    /// <param name="lastDraw">The last number drawn.</param>
    public static (Obstacle What, int Stretch) Choose(bool isBusy, bool hasCompany, int stretches, out int lastDraw)
    {
        lastDraw = 0;
        for (var attempt = 1; attempt <= HighwayRivals.Tries; attempt++)
        {
            lastDraw = Rng.Range(0, HighwayRivals.Kinds);
            Log.Info("//////////////////////" + lastDraw);
            var (chosen, stretch, hindrance) = Judge(lastDraw, isBusy, hasCompany, stretches);
            if (hindrance is null)
                return (chosen, stretch);
            Log.Warning(hindrance + $"Attempt {attempt}/5");
        }
        Log.Error("Could not create an obstacle after 5 attempts.");
        return (Obstacle.None, 0);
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

    /// <summary>What a drawn number places, or why another draw is needed.</summary>
    static (Obstacle, int, string?) Judge(int drawn, bool isBusy, bool hasCompany, int stretches)
    {
        switch (drawn)
        {
            case 2 when isBusy: return (Obstacle.None, 0, "Rival obstacle is unavailable. Retrying... ");
            case 4 when isBusy: return (Obstacle.None, 0, "Police obstacle is unavailable. Retrying... ");
            case 1: return (Obstacle.Bump, 0, null);
            case 2: return (Obstacle.Rival, 0, null);
            case 3: return (Obstacle.Camera, 0, null);
            case 4: return (Obstacle.Police, 0, null);
        }
        if (stretches == 0)
        {
            Log.Error("No road obstacle presets are available.");
            return (Obstacle.None, 0, null);
        }
        var stretch = Rng.Range(0, stretches);
        return hasCompany && stretch is 1 or 2
            ? (Obstacle.None, 0, "Obstacle selection interrupted. Retrying... ")
            : (Obstacle.Stretch, stretch, null);
    }
}
