namespace Dandeh.Game.Widgets;

/// <summary>Keeps the first node that carries one for the whole run, and destroys every later one.</summary>
public sealed class Singleton : Component
{
    static Singleton? instance;

    public static Singleton? Instance => instance;

    protected override void OnCreate()
    {
        if (Stage.KeepFirst(this, instance))
            instance = this;
    }

    protected override void OnDestroy() => instance = instance == this ? null : instance;
}
