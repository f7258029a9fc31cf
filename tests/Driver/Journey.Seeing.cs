namespace Dandeh.Driver;

public sealed partial class Journey
{
    /// <summary>Every text that the interface shows now, also those under a scrim.</summary>
    public IEnumerable<string> Texts => ShownBoxes().Where(IsInView).Select(TextOf).OfType<string>().Where(text => text.Length > 0);

    /// <summary>Every text that the interface shows now, with where it lies on the screen.</summary>
    public IEnumerable<(string Text, Rect Place)> PlacedTexts => ShownBoxes().Where(IsInView)
        .Select(box => (Text: TextOf(box) ?? "", Place: box.ScreenRect)).Where(shown => shown.Text.Length > 0);

    /// <summary>Where the interface shows the boxes of that name now: what a player sees of a drawn panel.</summary>
    public IEnumerable<Rect> PlacesOf(string name) => ShownBoxes().Where(box => box.Node.Name == name && IsInView(box))
        .Select(box => box.ScreenRect);

    /// <summary>Whether a text on screen contains these words.</summary>
    public bool Sees(string words) => Texts.Any(text => text.Contains(words));

    /// <summary>Plays until a text on screen contains these words.</summary>
    public void Expect(string words, float seconds = 10) => Until(() => Sees(words), seconds, $"the text \"{words}\"");

    /// <summary>Plays for that much game time, and answers how many texts of exactly these words were on screen at most at once.</summary>
    public int MostAtOnce(string words, float seconds)
    {
        var most = 0;
        for (var frame = 0; frame * FrameTime < seconds; frame++)
        {
            Frames();
            most = Math.Max(most, Texts.Count(text => text == words));
        }
        return most;
    }

    /// <summary>Plays until no text on screen contains these words.</summary>
    public void ExpectGone(string words, float seconds = 10) => Until(() => !Sees(words), seconds, $"the text \"{words}\" to go");

    public void ExpectScene(string name, float seconds = 10)
    {
        Until(() => Scene == name, seconds, $"the scene {name}");
        Settle();
    }

    /// <summary>The one running component of a type, or the first of several, for reading the game's state.</summary>
    public T Find<T>() where T : Component =>
        Stage.Roots.SelectMany(root => root.GetAllInChildren<T>()).OrderBy(found => !found.IsRunning).FirstOrDefault()
        ?? throw Failure($"The scene has no {typeof(T).Name}.");

    /// <summary>Fails if a box is too small for its content or, unless a list scrolls it, sticks out of the window.</summary>
    void CheckLayout()
    {
        var window = new Rect(Vector2.Zero, Screen.SizeInPoints).Inset(-1);
        var faulty = ShownBoxes().LastOrDefault(box => box.Overflows
            || TextOf(box) is { Length: > 0 } && !box.Node.Parent!.Ancestry().Any(outer => outer.Box.Clips)
                && CutBy(window, box.ScreenRect));
        if (faulty is not null)
            throw Failure($"\"{faulty.Node}\" ({TextOf(faulty)}) doesn't fit: it lies at {faulty.ScreenRect}.");

        static bool CutBy(Rect window, Rect rect) =>
            window.Overlaps(rect) && Vector2.Distance(window.Intersect(rect).Size, rect.Size) > 0.1f;
    }

    /// <summary>Back to front.</summary>
    static IEnumerable<Box> ShownBoxes() => Canvas.All.Where(canvas => canvas.IsRunning).ToList().SelectMany(canvas => Shown(canvas.Node));

    static IEnumerable<Box> Shown(Node node) => node.Get<Box>() is { Opacity: > 0 } box
        ? node.Children.Where(child => child.Active && child.Get<Canvas>() is null).SelectMany(Shown).Prepend(box)
        : [];

    static bool IsInView(Box box) => box.Node.Ancestry().All(node => node.Box is { Clips: false } && node.Get<Canvas>() is null
        || node.Box.ScreenRect.Overlaps(box.ScreenRect));

    static string? TextOf(Box box) =>
        box.Node.Get<Label>() is { IsRunning: true } label ? label.Text : box.Node.Get<InputField>()?.ShownText;
}
