namespace Dandeh.Game.Audio;

/// <summary>Shows the name of each track that starts. Only the one that started last is told.</summary>
public sealed class songManager : Component
{
    public required Label t;
    public readonly Signal ev = new();
    public bool onStartShow;

    musicManager? m;

    public void doo()
    {
        if (m is null)
            return;
        Log.Info(m.songName);
        t.Text = m.songName;
        ev.Fire();
    }

    protected override void OnStart()
    {
        m = musicManager.Instance;
        m?.songInd.UnsubscribeAll();
        m?.songInd.Subscribe(doo);
        if (onStartShow)
            doo();
    }

    protected override void OnDestroy() => m?.songInd.Unsubscribe(doo);
}
