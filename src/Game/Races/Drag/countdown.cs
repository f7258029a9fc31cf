namespace Dandeh.Game.Races;

/// <summary>Runs the five start lights, and disqualifies a player who moves before the green one.</summary>
public sealed class countdown : Component
{
    /// <summary>The seconds remaining at which the car is let go, the watch for a jump start ends, and the countdown is over.</summary>
    const float Released = 14.5f, LastWatched = DragStrip.WatchedUntil, Over = 5;

    /// <summary>Metres per second that count as having started.</summary>
    const float JumpSpeed = DragStrip.JumpSpeed;

    /// <summary>The seconds remaining between which each light comes on.</summary>
    static readonly (float From, float To)[] LightWindows = [(12, 10), (10, 9), (9, 8), (8, 7), (7, 6)];

    /// <summary>The player's car.</summary>
    public required RigidBody vc;

    /// <summary>The five lights; the last is the green one.</summary>
    public required IReadOnlyList<Node> Lights;
    public required Node warmup, canvasdah, canvaslose, minimap, recorders;

    public float timeRemaining = DragStrip.LightsFrom;

    /// <summary>Where the car stood before the lights, and the metres that it may roll from there.</summary>
    public Vector3 pose;
    public float poseLocker = DragStrip.Creep;
    public bool startC, losed, startRival = true;

    /// <summary>Each fires in every frame of its half second or second.</summary>
    public readonly Signal on14s = new(), onStart = new();
    public readonly Signal onlose = new(), StartRivalE = new();

    /// <summary>Only the first call counts.</summary>
    public void StartRival()
    {
        if (!startRival)
            return;
        startRival = false;
        StartRivalE.Fire();
    }

    protected override void OnFrame()
    {
        if (timeRemaining > 0)
            timeRemaining -= Clock.Delta;
        Prepare();
        SwitchLights();
        if (timeRemaining is >= 6 and <= 7)
        {
            onStart.Fire();
            minimap.Active = recorders.Active = true;
        }
        if (timeRemaining <= Over)
            Node.Active = false;
        if (timeRemaining >= LastWatched && startC && !losed && (vc.Position.Z > pose.Z + poseLocker || vc.Velocity.Z > JumpSpeed))
            Disqualify();
    }

    void Prepare()
    {
        if (timeRemaining is >= 14 and <= Released)
        {
            warmup.Active = false;
            on14s.Fire();
        }
        if (timeRemaining is >= 13 and <= Released)
            (startC, pose) = (true, vc.Position);
    }

    void SwitchLights()
    {
        for (var i = 0; i < LightWindows.Length; i++)
        {
            if (timeRemaining > LightWindows[i].From || timeRemaining < LightWindows[i].To)
                continue;
            if (i > 0)
                Lights[i - 1].Active = false;
            Lights[i].Active = true;
        }
    }

    void Disqualify()
    {
        (losed, canvasdah.Active, canvaslose.Active) = (true, false, true);
        onlose.Fire();
    }
}
