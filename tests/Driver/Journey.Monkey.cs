namespace Dandeh.Driver;

public sealed partial class Journey
{
    static readonly Key[] MonkeyKeys =
    [
        Key.Enter, Key.Tab, Key.Backspace, Key.Left, Key.Right, Key.Up, Key.Down, Key.Space, Key.LeftShift,
        Key.W, Key.A, Key.S, Key.D, Key.D, Key.E, Key.Q, Key.F, Key.I, Key.R, Key.Digit1,
    ];

    static readonly string[] MonkeyWords = ["سلام", "Ali 123", "9999999999", "0", "-1", "\"'{}<>", "../..", "😀", " "];

    /// <summary>Does one thing at random, without waiting for anything: mostly a click on some control that is within reach.</summary>
    public void ActAtRandom(Random random)
    {
        Vector2 Anywhere() => new Vector2(random.NextSingle(), random.NextSingle()) * Screen.SizeInPoints;
        var key = MonkeyKeys[random.Next(MonkeyKeys.Length)];
        switch (random.Next(20))
        {
            case < 11: Tap(SomeControl(random)?.Box.ScreenCentre ?? Anywhere(), times: random.Next(5) == 0 ? 2 : 1); break;
            case 11: Tap(Anywhere(), times: 1); break;
            case 12: Drag(SomeControl(random)?.Box.ScreenCentre ?? Anywhere(), Anywhere()); break;
            case 13: InputQueue.Post(new(InputKind.Wheel, Wheel: new(0, random.Next(-3, 4)))); break;
            case 14: Type(MonkeyWords[random.Next(MonkeyWords.Length)]); break;
            case 15: Press(Key.Escape); break;
            case < 18: Hold(key); break;
            default: Release(MonkeyKeys); break;
        }
        Frames(random.Next(1, 12));
    }

    static Control? SomeControl(Random random)
    {
        Control[] controls = [.. Registry<Control>.All];
        random.Shuffle(controls);
        return Array.Find(controls, control => control.IsReachable);
    }

    void Tap(Vector2 point, int times)
    {
        for (var i = 0; i < times; i++)
        {
            PointerDown(point);
            PointerUp(point);
        }
    }
}
