/*
 * Turns keys and typed or pasted text into edits of the field's text and selection. PressKey picks
 * the action; typing, erasing, cutting and pasting all end in Insert, which replaces the range
 * between caret and anchor and fires Changed if the text differs. Both ends are set through
 * Select, which keeps them within the text.
 */
using System.Text;

namespace Dandeh.Engine.Ui;

public sealed partial class InputField
{
    const float DoubleClickSeconds = 0.35f;

    int caret;

    /// <summary>The other end of the selection.</summary>
    int anchor;

    /// <summary>
    /// Infinitely long ago, so the first press can't count as the second of a double click.
    /// </summary>
    float pressedAt = float.NegativeInfinity;

    int SelectionStart => Math.Min(caret, anchor);

    int SelectionEnd => Math.Max(caret, anchor);

    public void SelectAll() => Select(0, text.Length);

    /// <summary>Replaces the selection with as much of the typed or pasted text as the field takes.</summary>
    internal void Insert(string typed)
    {
        var (start, rest) = (SelectionStart, text.Remove(SelectionStart, SelectionEnd - SelectionStart));
        var taken = Filter(typed, rest);
        // Input that is refused entirely leaves the selection alone, whereas an empty string goes
        // on and deletes it.
        if (taken.Length == 0 && typed.Length > 0)
            return;
        var edited = rest.Insert(start, taken);
        var changed = edited != text;
        // Stored before Select, which clamps to the length of the new text.
        Store(edited);
        Select(start + taken.Length, start + taken.Length);
        if (changed)
            Changed.Fire(text);
    }

    internal void PressKey(Key key)
    {
        // The arrows move the way they point in the text's main direction.
        var rightwards = Layout.RightToLeft ? -1 : 1;
        switch (key)
        {
            case Key.Left or Key.Right: MoveSideways(key == Key.Right ? rightwards : -rightwards); break;
            case Key.Up or Key.Down: MoveLine(key == Key.Down ? 1 : -1); break;
            case Key.Home or Key.End: MoveCaret(key == Key.End ? text.Length : 0); break;
            case Key.Backspace or Key.Delete: Erase(key == Key.Delete ? 1 : -1); break;
            case Key.Enter or Key.KeypadEnter when Lines > 1 && !UiInput.Shift: Insert("\n"); break;
            case Key.Enter or Key.KeypadEnter: Submitted.Fire(text); break;
            case Key.A when UiInput.Command: SelectAll(); break;
            case Key.C or Key.X when UiInput.Command: CopySelection(cut: key == Key.X); break;
            case Key.V when UiInput.Command: Insert(App.Host.Clipboard); break;
        }
    }

    string Filter(string typed, string rest)
    {
        var taken = new StringBuilder();
        // Going by runes takes or refuses a surrogate pair whole. In a single line a pasted line
        // break becomes a space.
        foreach (var rune in typed.ReplaceLineEndings(Lines > 1 ? "\n" : " ").EnumerateRunes())
        {
            // Sees the letters taken so far too, so pasting 1.2.3 into an empty decimal field
            // gives 1.23.
            var letter = Content == InputContent.Any ? rune.ToString() : NumberLetter(rune, rest + taken);
            if (rest.Length + taken.Length + letter.Length > MaxLength)
                break;
            if (letter is "\n" || letter.Length > 0 && !char.IsControl(letter[0]))
                taken.Append(letter);
        }
        return taken.ToString();
    }

    string NumberLetter(Rune rune, string others) =>
        Rune.IsDigit(rune) ? ((int)Rune.GetNumericValue(rune)).ToString()
        : Content == InputContent.Decimal && rune.Value is '.' or '٫' && !others.Contains('.') ? "."
        : "";

    void Select(int from, int to)
    {
        (anchor, caret) = (Math.Clamp(from, 0, text.Length), Math.Clamp(to, 0, text.Length));
        // Restarts the blink, so the caret shows right after it moves.
        caretMovedAt = Clock.RealNow;
    }

    void MoveCaret(int to) => Select(UiInput.Shift ? anchor : to, to);

    /// <summary>
    /// Without Shift a selection collapses to its edge instead of moving on: from 2 to 5, back
    /// gives 2 and forward 5.
    /// </summary>
    void MoveSideways(int direction) =>
        MoveCaret(caret != anchor && !UiInput.Shift ? (direction < 0 ? SelectionStart : SelectionEnd) : Neighbour(direction));

    void MoveLine(int direction)
    {
        var at = Layout.CaretRect(caret);
        // The Layout getter above has just shaped the text, so the bare field is current.
        MoveCaret(layout.IndexAt(at.Centre + new Vector2(0, direction * at.Height)));
    }

    int Neighbour(int direction) => UiInput.Command ? WordEdge(caret, direction) : Layout.NextCaret(caret, direction);

    /// <summary>Past any blanks and then past one word. A masked text is one word, so that its blanks don't show.</summary>
    int WordEdge(int index, int direction)
    {
        // The first round skips blanks, the second the word: in "ab  cd", going back from 4 passes
        // both blanks and ends at 0.
        foreach (var blank in (ReadOnlySpan<bool>)[true, false])
        {
            // The shown text is as long as the real one, so one index serves both.
            while ((direction < 0 ? index - 1 : index) is var next && next >= 0 && next < text.Length
                && char.IsWhiteSpace(shownText[next]) == blank)
                index += direction;
        }
        return index;
    }

    void Erase(int direction)
    {
        // With nothing selected, selects the neighbouring letter or word for the empty Insert to
        // remove.
        if (caret == anchor)
            Select(caret, Neighbour(direction));
        Insert("");
    }

    void CopySelection(bool cut)
    {
        // Returning here also keeps a cut from removing masked text.
        if (Masked || caret == anchor)
            return;
        App.Host.Clipboard = text[SelectionStart..SelectionEnd];
        if (cut)
            Insert("");
    }
}
