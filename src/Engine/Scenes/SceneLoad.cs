namespace Dandeh.Engine.Scenes;

/// <summary>A scene change under way.</summary>
public sealed class SceneLoad
{
    readonly Action[] preparations;
    int framesTaken;

    internal SceneLoad(Scene scene, bool gradual)
    {
        Scene = scene;

        // The empty first step gives the old scene a frame in which to draw its loading cover.
        preparations = gradual ? [static () => { }, .. scene.Preparations] : [];
    }

    public Scene Scene { get; }

    /// <summary>From 0 to 1; the last share is the building of the scene itself.</summary>
    public float Progress => (float)framesTaken / (preparations.Length + 1);

    public bool IsDone => framesTaken > preparations.Length;

    /// <summary>Does one frame's share of the work; true when only the change itself is left.</summary>
    internal bool Advance()
    {
        if (framesTaken < preparations.Length)
            Log.Guard(preparations[framesTaken]);
        framesTaken++;
        return IsDone;
    }
}
