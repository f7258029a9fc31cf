namespace Dandeh.Game.Scenes;

public static partial class Kit
{
    /// <summary>Scrolls a column or a grid up and down when it doesn't fit. Its bar lies in the panel's left padding.</summary>
    public static Node Scroll(Node content) => Scroll(new ScrollView { Content = content });

    public static Node Scroll(ScrollView view) => Viewing(view).Padded(new(Left: Theme.Gap)).Margin(new(Left: -Theme.Gap));

    /// <summary>
    /// Cards to leaf through, the current one in the middle, between two arrows. Add cards to the list's content. A card that an
    /// end of the list cuts fades out there.
    /// </summary>
    public static Node Swipe(out SwipeList list, bool fullPages = false, params IEnumerable<Node?> cards)
    {
        var content = Row(cards).Items(Align.Stretch);
        var swipe = list = new() { Content = content, Horizontal = true, FullPages = fullPages, SideOpacity = 0.45f, FadesCutPanels = true };
        return Row(
            PreviousButton(swipe.Previous).Shortcut(Key.Right).EnabledWhen(() => swipe.Current > 0),
            Viewing(swipe).Grow().Anchored(Anchor.Fill),
            NextButton(swipe.Next).Shortcut(Key.Left).EnabledWhen(() => swipe.Current < swipe.Count - 1));
    }

    /// <summary>Which of a swipe list's panels is showing: "2 / 7".</summary>
    public static Node PageNumber(SwipeList list) =>
        Caption().Centred().Showing(label => label.Set($"{Math.Min(list.Current + 1, list.Count)} / {list.Count}"));

    public static Node PreviousButton(Action onClick) => IconButton("chevron-right", "قبلی", onClick);

    public static Node NextButton(Action onClick) => IconButton("chevron-left", "بعدی", onClick);

    /// <summary>What a list shows instead of rows: an icon over a sentence, and perhaps a way on.</summary>
    public static Node Placeholder(string icon, string text, Node? action = null) =>
        Placeholder(Icon(icon, Theme.LargeIcon).Tinted(Theme.Muted), text, action);

    public static Node Loading(string text = "در حال دریافت…") => Placeholder(Spinner(), text, null);

    public static Node Failed(Action retry, string text = "دریافت اطلاعات انجام نشد.") =>
        Placeholder(Icon("warning", Theme.LargeIcon).Tinted(Theme.Bad), text, Button("تلاش دوباره", retry, "refresh"));

    /// <summary>Lays a list's loading, empty and failed states over it.</summary>
    public static Node WithStates(Node list, Func<ListState> state, string emptyIcon, string emptyText, Action retry) => Layers(
        list,
        Loading().ShownWhen(() => state() == ListState.Loading),
        Placeholder(emptyIcon, emptyText).ShownWhen(() => state() == ListState.Empty),
        Failed(retry).ShownWhen(() => state() == ListState.Failed));

    static Node Placeholder(Node picture, string text, Node? action) =>
        Column(picture, Muted(text).Centred(), action).Items(Align.Centre).Padded(Theme.Gap).Anchored(Anchor.Centre);

    static Node Viewing(Viewport view) => new Node(view.GetType().Name).With(view).Add(view.Content);
}
