namespace Dandeh.Driver;

// A control is called by a text that it shows or by its node's name, which the Kit takes from its caption, hint or placeholder.
// "within" narrows the search to the smallest part of the screen that also shows, or is named by, those words: a row, a card, a dialog.
public sealed partial class Journey
{
    const int DragFrames = 8;

    /// <summary>Clicks a control once it is visible, enabled and not covered, scrolling its list to it if need be.</summary>
    public void Click(string name, string? within = null) => Click(Reach<Control>(name, within));

    public void Click(Control control)
    {
        if (!control.IsReachable)
            throw Failure($"A click would not reach \"{control.Node}\".");
        ClickAt(control.Box.ScreenCentre);
    }

    /// <summary>Clicks whatever is at a point of the screen (points, y down).</summary>
    public void ClickAt(Vector2 point)
    {
        PointerDown(point);
        PointerUp(point);
        Settle();
    }

    /// <summary>Two clicks on one spot, with no pause for the screen or the server between them.</summary>
    public void DoubleClick(string name, string? within = null)
    {
        var point = Reach<Control>(name, within).Box.ScreenCentre;
        PointerDown(point);
        PointerUp(point);
        ClickAt(point);
    }

    /// <summary>Whether such a control could be clicked now.</summary>
    public bool CanClick(string name, string? within = null) => Matches<Control>(name, within).Any(control => control.IsReachable);

    /// <summary>Plays until a control can be clicked, and returns it.</summary>
    public T Reach<T>(string name, string? within = null) where T : Control
    {
        T? found = null;
        Until(() => (found = ScrollTo(Matches<T>(name, within))) is not null, what: $"a usable {typeof(T).Name} \"{name}\" {within}");
        return found!;
    }

    /// <summary>Clicks into a field and replaces its text.</summary>
    public void Fill(string field, string text)
    {
        Click(Reach<InputField>(field));
        Press(Key.LeftControl, Key.A);
        Press(Key.Backspace);
        Type(text);
    }

    public void Type(string text)
    {
        foreach (var letter in text.EnumerateRunes())
            InputQueue.Post(new(InputKind.Text, Text: letter.ToString()));
        Frames();
    }

    /// <summary>Presses keys together and lets go of them.</summary>
    public void Press(params Key[] keys)
    {
        Hold(keys);
        Frames();
        Release(keys);
        Settle();
    }

    /// <summary>The keys go down in the next frame and stay down.</summary>
    public void Hold(params Key[] keys) => Array.ForEach(keys, key => InputQueue.Post(new(InputKind.KeyDown, Key: key)));

    public void Release(params Key[] keys) => Array.ForEach(keys, key => InputQueue.Post(new(InputKind.KeyUp, Key: key)));

    /// <summary>Drags a slider's handle to a value.</summary>
    public void Slide(string name, float value, string? within = null)
    {
        var slider = Reach<Slider>(name, within);
        Drag(HandleAt(slider.Normalized), HandleAt(Maths.InverseLerp(slider.Min, slider.Max, value)));

        Vector2 HandleAt(float normalized) => Vector2.Transform(slider.PointAt(normalized), slider.Box.ToScreen);
    }

    public void Drag(Vector2 from, Vector2 to, PointerButton button = PointerButton.Left)
    {
        PointerDown(from, button);
        for (var i = 1; i <= DragFrames; i++)
            MoveTo(Vector2.Lerp(from, to, (float)i / DragFrames));
        PointerUp(to, button);
        Settle();
    }

    /// <summary>Turns the wheel over a point; negative notches scroll down.</summary>
    public void Wheel(Vector2 point, float notches)
    {
        MoveTo(point);
        InputQueue.Post(new(InputKind.Wheel, Wheel: new(0, notches)));
        Seconds(0.6f);
    }

    public void MoveTo(Vector2 point) => Point(InputKind.PointerMove, point);

    public void PointerDown(Vector2 point, PointerButton button = PointerButton.Left)
    {
        MoveTo(point);
        Point(InputKind.PointerDown, point, button);
    }

    public void PointerUp(Vector2 point, PointerButton button = PointerButton.Left) => Point(InputKind.PointerUp, point, button);

    void Point(InputKind kind, Vector2 point, PointerButton button = default)
    {
        InputQueue.Post(new(kind, Screen.ToPixels(point), button));
        Frames();
    }

    T? ScrollTo<T>(List<T> matches) where T : Control
    {
        if (matches.Find(control => control.IsReachable) is { } ready)
            return ready;
        foreach (var control in matches.Where(control => control.IsUsable))
        {
            if (control.Node.Parent!.GetInParents<ScrollView>() is not { IsReachable: true, Range: > 0 } view)
                continue;
            var way = control.Box.ScreenCentre - view.Box.ScreenCentre;
            Wheel(view.Box.ScreenCentre, (view.Horizontal ? view.Box.LeftToRight ? -way.X : way.X : -way.Y) / ScrollView.WheelStep);
            return control.IsReachable ? control : null;
        }
        return null;
    }

    /// <summary>Front to back; with <paramref name="within"/>, only those nearest to it.</summary>
    static List<T> Matches<T>(string name, string? within) where T : Control
    {
        var found = ShownBoxes().Where(box => IsCalled(box, name)).Select(box => box.Node.GetInParents<Control>()).OfType<T>()
            .Where(control => control is not Viewport || control.Node.Name == name).Distinct().Reverse().ToList();
        if (within is null)
            return found;
        var distances = found.ConvertAll(control =>
            control.Node.Ancestry().ToList().FindIndex(node => Shown(node).Any(box => IsCalled(box, within))));
        var nearest = distances.Where(distance => distance >= 0).DefaultIfEmpty(int.MaxValue).Min();
        return [.. found.Where((_, i) => distances[i] == nearest)];
    }

    static bool IsCalled(Box box, string name) => box.Node.Name == name || TextOf(box) == name;
}
