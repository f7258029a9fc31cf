namespace Dandeh.Game.Races;

/// <summary>Starts the stage once its cars have been loaded.</summary>
public sealed class stageLoadTrigger : Component
{
    /// <summary>The stage has no rival to wait for.</summary>
    public bool singlePlayer;
    public bool playerLoaded, rivalLoaded;
    public readonly Signal Start = new();

    public void playerIsLoaded() => playerLoaded = true;

    public void rivalIsLoaded() => rivalLoaded = true;

    protected override void OnFrame()
    {
        if (!playerLoaded || !(singlePlayer || rivalLoaded))
            return;
        playerLoaded = rivalLoaded = false;
        Start.Fire();
    }
}
