namespace Dandeh.Game.Roam;

// Bumps and the speed camera.
public sealed partial class freeMapManager
{
    const int SpeedingFine = 2000;

    /// <summary>Metres ahead of the player that a camera, a rival or a police car is placed.</summary>
    const float PlacedAhead = StakeRace.RivalPlacedAhead;

    const float Cleared = -9999;

    /// <summary>Each carries a <see cref="bumpIcon"/>, and has its own x and y.</summary>
    public IReadOnlyList<Template> bumpSamples = [];
    public readonly List<Node> bumpsInSceneR = [];

    /// <summary>Metres of a delivery's route for each bump that it may have.</summary>
    public float SpeedBumpInMeters;

    public required Template camSamples;

    /// <summary>The x and y of a speed camera.</summary>
    public Vector2 cameraPoses;

    /// <summary>In m/s: the speed camera's limit, unless a scene sets another.</summary>
    public const float CameraLimit = 28;

    /// <summary>In m/s.</summary>
    public float speedLimit = CameraLimit;

    public float camPose = None;

    /// <summary>A camera has been passed, with or without a fine. There is no second one.</summary>
    public bool photoTaken;

    Node? speedCamera;
    float lastFrameZ;

    public void makeCam()
    {
        if (photoTaken)
            return;
        speedCamera?.Destroy();
        camPose = PlayerZ + PlacedAhead;
        speedCamera = camSamples.Spawn(new(cameraPoses, camPose), Quaternion.Identity, Node);
    }

    public void makeSingleBump(float offset) => AddBump(Rng.Pick(bumpSamples), car.Position.Z + offset);

    public void makebumpin100(int number) => AddBump(bumpSamples[number], PlayerZ + PlacedAhead);

    public void removeObsticles()
    {
        DestroyAll(bumpsInSceneR);
        speedCamera?.Destroy();
        (speedCamera, camPose) = (null, Cleared);
    }

    /// <summary>Cuts a delivery's route into equal parts with a bump in each, but for those too near to be seen in time.</summary>
    void makebumps()
    {
        var most = SpeedBumpInMeters > 0 ? (int)(destinistion / SpeedBumpInMeters) : 0;
        var count = Rng.Range(0, Math.Max(most, 1) + 1);
        var spacing = count > 0 ? (int)(destinistion / count) : 0;
        for (var i = 0; i < count && spacing > 1; i++)
        {
            if (i * spacing + Rng.Range(1, spacing) is var z && z >= PlayerZ + PlacedAhead)
                AddBump(Rng.Pick(bumpSamples), z);
        }
    }

    void AddBump(Template template, float z)
    {
        var bump = template.Build();
        bump.LocalPosition = bump.LocalPosition with { Z = z };
        Panels.BumpIcon.Sprite = bump.Require<bumpIcon>().icon;
        bumpsInSceneR.Add(bump);
        Node.Add(bump);
    }

    /// <summary>A fast car can cross the camera's two metres between two frames, so the whole way since the last one counts.</summary>
    void WatchCamera()
    {
        var passes = speedCamera is not null && lastFrameZ < camPose + 1 && PlayerZ > camPose - 1;
        lastFrameZ = PlayerZ;
        if (photoTaken || !passes)
            return;
        if (Speed > speedLimit)
            cameraTakeAShot(Speed);
        photoTaken = true;
    }

    void cameraTakeAShot(float speed)
    {
        Panels.CameraFine.Show($"{(int)(speed * KmhPerMs)} km/h");
        Fine(SpeedingFine);
    }
}
