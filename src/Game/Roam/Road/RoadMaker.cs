using Dandeh.Game.Livery;

namespace Dandeh.Game.Roam;

/// <summary>Lays chunks of road or scenery ahead of the player and removes them behind.</summary>
public sealed class RoadMaker : Component, IRoadChunks
{
    /// <summary>Chunks are laid turned about by this many degrees, unless their turn is random.</summary>
    public const float ChunkTurn = -180;

    public required Template roadPrefab;
    public required Node player;

    /// <summary>The highway's director, for the traffic to find.</summary>
    public freeMapManager? fmm;

    public float offsetX, offsetY, firstZOffset;

    /// <summary>The special stretch that is queued, and where its chunks lie.</summary>
    public IReadOnlyList<Template> customPrefabs = [];
    public float customOffsetX, customOffsetY;
    public int customIndex;
    public bool useCustomList;

    /// <summary>Metres from the player.</summary>
    public float aheadDistance = 150, behindDistance = 200;

    public Vector3 lastRoadPos;

    /// <summary>The far end of the last chunk.</summary>
    public float lastSpawnZ;

    public bool randomRot, canMakeRoad = true, make = true, isMaking;

    /// <summary>Oldest first.</summary>
    public List<Node> spawnedRoads { get; } = [];

    /// <summary>The streamer of the road itself, if the scene has one.</summary>
    public static RoadMaker? Main => Stage.FindByTag(IRoadChunks.Tag)?.Get<RoadMaker>();

    bool HasSpecialChunk => customIndex < customPrefabs.Count;

    public void SpawnRoad(float z, bool useCustom)
    {
        isMaking = true;
        var (template, x, y) = useCustom && HasSpecialChunk
            ? (customPrefabs[customIndex], customOffsetX, customOffsetY)
            : (roadPrefab, offsetX, offsetY);
        var turn = Rotations.FromEuler(new(0, randomRot ? Rng.Range(0, 4) * 90 : ChunkTurn, 0));
        spawnedRoads.Add(template.Spawn(new(x, y, z), turn, Node));
        NoteLastChunk();
        isMaking = false;
    }

    public Vector3 GetLastRoadPosition() => spawnedRoads.Count > 0 ? spawnedRoads[^1].Position : new(offsetX, offsetY, firstZOffset);

    public void stopAll(bool stopped) => make = !stopped;

    public void setcheck(int metres) => aheadDistance = behindDistance = metres;

    public void ActivateCustomRoads(IReadOnlyList<Template> chunks, float x, float y)
    {
        (customOffsetX, customOffsetY) = (x, y);
        startList(chunks);
    }

    public void startList(IReadOnlyList<Template> chunks) => (customPrefabs, customIndex, useCustomList) = (chunks, 0, true);

    /// <summary>Lays the queued stretch again from its start.</summary>
    public void startTunnel() => startList(customPrefabs);

    public void removeAllBuildings(bool turnOff)
    {
        spawnedRoads.ForEach(chunk => chunk.Destroy());
        spawnedRoads.Clear();
        (canMakeRoad, lastSpawnZ) = (!turnOff, 0);
    }

    public void SyncAfterWorldShift()
    {
        if (spawnedRoads.Count > 0)
            NoteLastChunk();
        canMakeRoad = true;
    }

    /// <summary>How far a place is from the middle of the nearest chunk, where the lamp stands, as a share of a reach.</summary>
    public float Remoteness(float z, float reach)
    {
        var nearest = float.PositiveInfinity;
        foreach (var chunk in spawnedRoads)
            nearest = MathF.Min(nearest, MathF.Abs(chunk.Position.Z - z));
        return Maths.Clamp01(nearest / reach);
    }

    protected override void OnStart() => SpawnRoad(firstZOffset, useCustom: false);

    protected override void OnLateFrame()
    {
        if (!make || !canMakeRoad || spawnedRoads.Count == 0)
            return;
        lastRoadPos = GetLastRoadPosition();
        if (lastSpawnZ < player.Position.Z + aheadDistance && !isMaking)
            LayNext();
        RemovePassed();
    }

    void LayNext()
    {
        useCustomList &= HasSpecialChunk;
        var next = useCustomList ? customPrefabs[customIndex] : roadPrefab;
        SpawnRoad(lastRoadPos.Z + (RoadChunk.LengthOf(spawnedRoads[^1]) + RoadChunk.LengthOf(next.Prototype)) / 2, useCustomList);
        if (useCustomList)
            customIndex++;
    }

    void RemovePassed()
    {
        for (var i = spawnedRoads.Count - 1; i >= 0; i--)
        {
            var chunk = spawnedRoads[i];
            if (player.Position.Z - (chunk.Position.Z + RoadChunk.LengthOf(chunk)) <= behindDistance)
                continue;
            spawnedRoads.RemoveAt(i);
            chunk.Destroy();
        }
    }

    void NoteLastChunk()
    {
        lastRoadPos = GetLastRoadPosition();
        lastSpawnZ = lastRoadPos.Z + RoadChunk.LengthOf(spawnedRoads[^1]) / 2;
    }
}
