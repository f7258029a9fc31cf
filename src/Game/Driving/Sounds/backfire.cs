namespace Dandeh.Game.Driving;

/// <summary>Flashes one of several flames.</summary>
public sealed class backfire : Component
{
    public required Node[] objects;
    public float duration = 0.1f;
    public bool isPressed;

    Node? shown;
    float timeLeft;

    /// <summary>A flame that is still burning is left to end first.</summary>
    public void shot()
    {
        if (isPressed || !IsRunning)
            return;
        (isPressed, timeLeft, shown) = (true, duration, Rng.Pick(objects));
        shown.Active = true;
    }

    protected override void OnFrame()
    {
        if (isPressed && (timeLeft -= Clock.Delta) <= 0)
            PutOut();
    }

    protected override void OnDisable() => PutOut();

    void PutOut()
    {
        shown?.Active = false;
        isPressed = false;
    }
}
