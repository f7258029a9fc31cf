namespace Dandeh.Driver;

// The monkey acts as a careless player would: mostly on what it can see, with a share of typing, dragging, the wheel and keys.
public sealed partial class Journey
{
    /// <summary>Keys that drive, steer and work the game's shortcuts; the monkey holds them down for a while.</summary>
    static readonly Key[] MonkeyKeys =
    [
        Key.W, Key.A, Key.S, Key.D, Key.D, Key.E, Key.Q, Key.F, Key.I, Key.R, Key.M, Key.N, Key.H, Key.C, Key.Space,
        Key.LeftShift, Key.Up, Key.Down, Key.Left, Key.Right, Key.Digit1, Key.Digit2, Key.Digit3,
    ];

    /// <summary>Keys that move about a screen, or answer it.</summary>
    static readonly Key[] MonkeyTaps =
    [
        Key.Enter, Key.Enter, Key.Escape, Key.Tab, Key.Tab, Key.Backspace, Key.Delete, Key.Home, Key.End, Key.Left, Key.Right,
        Key.Up, Key.Down, Key.PageUp, Key.PageDown, Key.Space, Key.KeypadEnter, Key.F1, Key.F5, Key.F12,
    ];

    /// <summary>Held with a command key: select all, copy, cut, paste, undo.</summary>
    static readonly Key[] MonkeyChords = [Key.A, Key.C, Key.X, Key.V, Key.V, Key.Z];

    static readonly string[] MonkeyWords =
    [
        "سلام", "ماشین من", "نمی‌توانید", "Ali 123", "ali_1", "ali_1@example.com", "9999999999", "0", "-1", "1e9", "۱۲۳۴۵",
        "\"'{}<>", "'; DROP TABLE x;--", "../..", "%s%n{0}", "😀👍🏽", " ", "\t", "\n", "a\u200Cb\u200F\u202Ec",
    ];

    static readonly PointerButton[] DragButtons = [PointerButton.Left, PointerButton.Left, PointerButton.Left, PointerButton.Right,
        PointerButton.Middle];

    /// <summary>How many things the monkey has done in this game.</summary>
    public int MonkeyEvents { get; private set; }

    /// <summary>Does one thing at random, without waiting for anything but a few frames.</summary>
    public void ActAtRandom(Random random)
    {
        var roll = random.Next(100);
        switch (roll)
        {
            case < 40: Tap(SomeControl(random)?.Box.ScreenCentre ?? Anywhere(random), times: random.Next(8) == 0 ? 2 : 1); break;
            case < 44: Tap(Anywhere(random), times: 1); break;
            case < 52: TypeAtRandom(random); break;
            case < 58: DragAtRandom(random); break;
            case < 63: WheelAtRandom(random); break;
            case < 74: Tap(MonkeyTaps[random.Next(MonkeyTaps.Length)], random.Next(4) == 0 ? Key.LeftShift : null); break;
            case < 78: Tap(Key.Escape, null); break;
            case < 82: Tap(MonkeyChords[random.Next(MonkeyChords.Length)], Key.LeftControl); break;
            case < 96: Hold(MonkeyKeys[random.Next(MonkeyKeys.Length)]); break;
            default: Release(MonkeyKeys); break;
        }
        MonkeyEvents++;
        Frames(random.Next(1, 12));
    }

    Vector2 Anywhere(Random random) => new Vector2(random.NextSingle(), random.NextSingle()) * Screen.SizeInPoints;

    /// <summary>Text of every kind, into whatever field has the keys: often one that the monkey clicks first.</summary>
    void TypeAtRandom(Random random)
    {
        if (random.Next(3) > 0 && SomeControl(random, control => control is InputField) is { } field)
            Tap(field.Box.ScreenCentre, times: 1);
        switch (random.Next(6))
        {
            case 0:
                Type(string.Concat(Enumerable.Repeat(MonkeyWords[random.Next(MonkeyWords.Length)], random.Next(20, 120))));
                break;
            case 1:
                Host.Clipboard = Junk(random, random.Next(1, 400));
                Tap(Key.V, Key.LeftControl);
                break;
            default:
                Type(MonkeyWords[random.Next(MonkeyWords.Length)]);
                break;
        }
    }

    /// <summary>Characters from anywhere in Unicode's first plane, controls and marks included, but no lone surrogates.</summary>
    static string Junk(Random random, int length) => string.Concat(Enumerable.Range(0, length).Select(_ => random.Next(4) switch
    {
        0 => (char)random.Next(0x0600, 0x0700),
        1 => (char)random.Next(1, 0x80),
        2 => (char)random.Next(0x80, 0xD800),
        _ => (char)random.Next(0xE000, 0x10000),
    }));

    void DragAtRandom(Random random)
    {
        var from = SomeControl(random)?.Box.ScreenCentre ?? Anywhere(random);
        var to = random.Next(2) == 0 ? from + new Vector2(random.Next(-200, 201), random.Next(-200, 201)) : Anywhere(random);
        var button = DragButtons[random.Next(DragButtons.Length)];
        PointerDown(from, button);
        for (var i = 1; i <= DragFrames; i++)
            MoveTo(Vector2.Lerp(from, to, (float)i / DragFrames));
        PointerUp(to, button);
    }

    void WheelAtRandom(Random random)
    {
        MoveTo(SomeControl(random)?.Box.ScreenCentre ?? Anywhere(random));
        InputQueue.Post(new(InputKind.Wheel, Wheel: new(random.Next(3) == 0 ? random.Next(-3, 4) : 0, random.Next(-6, 7))));
    }

    /// <summary>A key pressed and let go in the next frame, perhaps with a modifier held around it.</summary>
    void Tap(Key key, Key? modifier)
    {
        if (modifier is { } held)
            Hold(held);
        Hold(key);
        Frames();
        Release(key);
        if (modifier is { } released)
            Release(released);
    }

    static Control? SomeControl(Random random, Func<Control, bool>? fits = null)
    {
        Control[] controls = [.. Registry<Control>.All];
        random.Shuffle(controls);
        return Array.Find(controls, control => control.IsReachable && (fits?.Invoke(control) ?? true));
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
