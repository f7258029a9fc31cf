namespace Dandeh.Game.Garage;

/// <summary>One of the four ways an engine dies, and how that is shown. It happens once until it is armed again.</summary>
public sealed class EngineFailure
{
    public AudioSource? Sound;

    /// <summary>Tells the player what happened.</summary>
    public readonly Signal Notice = new();

    /// <summary>Fired with it while engine smoke is switched on.</summary>
    public readonly Signal Smoke = new();

    public bool HasHappened { get; internal set; }

    internal void Show(bool withSmoke)
    {
        HasHappened = true;
        if (withSmoke)
            Smoke.Fire();
        Sound?.Play();
        Notice.Fire();
    }
}
