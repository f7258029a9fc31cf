/*
 * Routes key and text events either to the focused input field or to controls that have a
 * shortcut. HandleKey first updates the modifier bits, then picks the receiver: the field while
 * one is focused, otherwise the best matching control, which stays in heldByKey until its key
 * comes up. Focus, unusable controls and lost window focus also end holds, all through LetGo.
 */
namespace Dandeh.Engine.Ui;

public static partial class UiInput
{
    static readonly List<Control> heldByKey = [];
    static readonly List<Control> candidates = [];

    /// <summary>One bit for each of the eight modifier keys, in the order of <see cref="Key"/>.</summary>
    static int modifiers;

    /// <summary>The field that has the keys.</summary>
    public static InputField? Focused { get; private set; }

    internal static bool Shift => IsDown(Key.LeftShift) || IsDown(Key.RightShift);

    internal static bool Command =>
        IsDown(Key.LeftControl) || IsDown(Key.RightControl) || IsDown(Key.LeftCommand) || IsDown(Key.RightCommand);

    /// <summary>Gives a field the keys, or with null takes them from whichever has them.</summary>
    public static void Focus(InputField? field)
    {
        if (field == Focused)
            return;
        var previous = Focused;
        Focused = field;
        // Only ever raises the flag. Lowering it is left to DropUnusableKeys at the next Dispatch.
        Keyboard.Typing |= field is not null;
        App.Host.SetTextEntry(field is not null);
        ReleaseShortcuts();
        // Fired last, so a handler already sees the new Focused and may move the focus itself.
        previous?.EditEnded.Fire(previous.Text);
    }

    static bool IsDown(Key modifier) => (modifiers & 1 << modifier - Key.LeftControl) != 0;

    static void HandleKey(in InputEvent input)
    {
        // Clears the key's bit, then sets it again unless the key went up, so a repeated press
        // can't flip it.
        if (input.Key is >= Key.LeftControl and <= Key.RightCommand)
            modifiers = modifiers & ~(1 << input.Key - Key.LeftControl) | (input.Kind == InputKind.KeyUp
                ? 0 : 1) << input.Key - Key.LeftControl;
        if (input.Kind == InputKind.Text)
            Focused?.Insert(input.Text ?? "");
        else if (input.Kind == InputKind.KeyUp)
            ReleaseShortcuts(input.Key);
        else if (input is { Kind: InputKind.KeyDown, Key: Key.Tab } && FocusNextField())
            return;
        else if (Focused is not null && input.Key != Key.Escape)
            Focused.PressKey(input.Key);
        else if (input.Kind == InputKind.KeyDown)
            PressShortcut(input.Key == Key.KeypadEnter ? Key.Enter : input.Key);
    }

    static void PressShortcut(Key key)
    {
        // While a field is focused only Escape gets here; it ends the edit and triggers no
        // shortcut.
        if (Focused is not null)
        {
            Focus(null);
            return;
        }
        Control? chosen = null;
        foreach (var control in ControlsInOrder())
        {
            // Controls come back to front, so >= lets the frontmost win among equal ranks.
            if (key != Key.None && control.Shortcut == key && control.ShortcutRank >= (chosen?.ShortcutRank ?? int.MinValue)
                && control.IsReachable)
                chosen = control;
        }
        if (chosen is null)
            return;
        chosen.IsKeyHeld = true;
        heldByKey.Add(chosen);
        chosen.OnShortcut();
    }

    static bool FocusNextField()
    {
        var fields = ControlsInOrder().OfType<InputField>().Where(field => field == Focused || field.IsReachable).ToList();
        if (fields.Count == 0)
            return false;
        // With three fields and none focused, Tab gives (-1 + 1) % 3 = 0, the first, and Shift+Tab
        // (0 + 2) % 3 = 2, the last.
        var index = Focused is null ? (Shift ? 0 : -1) : fields.IndexOf(Focused);
        var next = fields[(index + (Shift ? fields.Count - 1 : 1)) % fields.Count];
        Focus(next);
        next.SelectAll();
        return true;
    }

    /// <summary>Back to front.</summary>
    static List<Control> ControlsInOrder()
    {
        Canvas.LayOutAll();
        candidates.Clear();
        for (var i = 0; i < Canvas.All.Count; i++)
            Canvas.All[i].Node.GetAllInChildren(candidates, includeInactive: false);
        // The one shared list, refilled by the next call, so callers must not keep it.
        return candidates;
    }

    static void DropUnusableKeys()
    {
        if (Focused is { IsUsable: false })
            Focus(null);

        // The key that ended an edit stays hidden from the game for the rest of its frame.
        Keyboard.Typing = Focused is not null;
        while (heldByKey.Find(static control => !control.IsUsable) is { } gone)
            LetGo(gone);
    }

    static void ReleaseKeys()
    {
        modifiers = 0;
        ReleaseShortcuts();
    }

    static void ReleaseShortcuts(Key? key = null)
    {
        key = key == Key.KeypadEnter ? Key.Enter : key;
        for (var i = heldByKey.Count - 1; i >= 0; i--)
        {
            // OnRelease may let go of further controls and shorten the list, so the index is
            // checked again on each turn.
            if (heldByKey.ElementAtOrDefault(i) is { } control && (key is null || control.Shortcut == key))
                LetGo(control);
        }
    }

    static void LetGo(Control control)
    {
        // Removed before OnRelease runs, so a nested release can't find this entry again.
        heldByKey.Remove(control);
        control.IsKeyHeld = false;
        control.OnRelease();
    }
}
