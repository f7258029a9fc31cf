namespace Dandeh.Game.Driving;

/// <summary>A slider that the pointer drags or a key pushes all the way. Hidden or covered, it takes no keys.</summary>
public sealed class Pedal : Component
{
    public required Slider Slider;
    public required Key Key, OtherKey;

    /// <summary>Its level with the foot off: 0, or 1 for the clutch.</summary>
    public float Rest;

    /// <summary>Travel per second.</summary>
    public float PressRate = 1000, ReleaseRate = 1000;

    /// <summary>It returns to rest when the pointer lets go.</summary>
    public bool SpringsBack = true;

    float wanted;

    public float Level { get; private set; }

    public bool IsKeyDown => (Keyboard.Held(Key) || Keyboard.Held(OtherKey)) && Slider.IsReachable;

    /// <summary>Moves it for this frame and gives its level.</summary>
    public float Read()
    {
        if (!IsRunning)
            return Level = wanted = Rest;
        var pushed = IsKeyDown;
        if (pushed)
            wanted = Rest;
        return Level = Maths.MoveTowards(Level, pushed ? 1 - Rest : wanted, (pushed ? PressRate : ReleaseRate) * Clock.Delta);
    }

    public void LetGo() => Level = wanted = Rest;

    protected override void OnCreate()
    {
        LetGo();
        Slider.Changed.Add(value => Level = wanted = value);
        Slider.Released.Add(() => wanted = SpringsBack ? Rest : wanted);
    }
}
