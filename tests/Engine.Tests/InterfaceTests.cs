/*
 * Checks layout, scrolling, shortcuts and text entry through a running canvas. Show hangs a node
 * under a new Canvas and runs a frame, after which the boxes can be read. Send posts one input
 * event and runs a frame to have it handled, and Drag is three such sends. A change made after
 * Show needs another frame before its effect on the layout is read.
 */
namespace Dandeh.Engine.Tests;

public sealed class InterfaceTests : IDisposable
{
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_row_starts_at_the_right_shares_out_the_rest_and_closes_up_when_a_child_is_hidden()
    {
        Node first = Block(100, 20), second = new Node().Grow(), third = new Node().Grow(3);
        Show(Flowing(Flow.Row, first, second, third).Gap(10).Sized(520, 20).Anchored(Anchor.TopLeft));
        // Of 520, two gaps take 20 and the first block 100, so 400 is shared 1 to 3 as 100 and
        // 300. From the right: 520 − 100 = 420, 420 − 10 − 100 = 310, 310 − 10 − 300 = 0.
        Assert.Equal([(420, 100), (310, 100), (0, 300)],
            new[] { first, second, third }.Select(node => (node.Box.Rect.X, node.Box.Rect.Width)));

        second.Active = false;
        world.Frames();
        // The hidden child gives up its gap as well as its width: 520 − 100 − 10 = 410.
        Assert.Equal(410, third.Box.Rect.Width);
    }

    [Fact]
    public void A_centred_grid_puts_a_short_last_line_in_the_middle()
    {
        var cells = Enumerable.Range(0, 4).Select(_ => Block(100, 20)).ToArray();
        var grid = new Node().With(new Box { Flow = Flow.Grid, Columns = 3, Justify = Justify.Centre }).Add(cells);
        Show(grid.Sized(300, 40).Anchored(Anchor.TopLeft));
        // Three cells of 100 fill the width, so the lone fourth is centred at 100, just where the
        // second cell stands.
        Assert.Equal(cells[1].Box.Rect.X, cells[3].Box.Rect.X);
        Assert.Equal(20, cells[3].Box.Rect.Y);
    }

    /// <summary>
    /// The first number is how far the panel's centre lies from the middle of the list. At 225 a
    /// panel of 100 spans 175 to 275 and the list ends at 250, so 75 of 100 show. A panel longer
    /// than the list shows at most 500 of its 600.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 500, 1)]
    [InlineData(225, 100, 500, 0.75f)]
    [InlineData(250, 100, 500, 0.5f)]
    [InlineData(300, 100, 500, 0)]
    [InlineData(0, 600, 500, 500 / 600f)]
    public void A_swipe_list_knows_how_much_of_a_panel_its_ends_leave_showing(float away, float size, float length, float shown) =>
        Assert.Equal(shown, SwipeList.ShownShare(away, size, length), 4);

    [Fact]
    public void A_text_wraps_to_its_column_and_pushes_what_follows_down()
    {
        var (label, below) = (new Label { Text = "سلام" }, Block(10, 10));
        Show(Flowing(Flow.Column, new Node().With(label), below).Sized(120).Anchored(Anchor.TopLeft));
        var oneLine = below.Box.Rect.Y;

        label.Text = "این جمله در یک خط از این ستون باریک جا نمی‌شود";
        world.Frames();
        // The block follows the label directly, so its Y is the label's height. More than 2.5
        // times one line means at least three lines.
        Assert.True(below.Box.Rect.Y > 2.5f * oneLine);
    }

    [Fact]
    public void A_long_list_is_capped_by_the_screen_and_a_drag_scrolls_it_without_clicking()
    {
        var clicks = 0;
        var rows = Flowing(Flow.Column,
            [.. Enumerable.Range(0, 30).Select(_ => Block(200, 50).With(new Button { Clicked = { () => clicks++ } }))]);
        var view = new ScrollView { Content = rows };
        Show(Flowing(Flow.Column, Block(200, 20), new Node().With(view).Add(rows)).Anchored(Anchor.TopLeft));
        // Thirty rows of 50 make 1500, and the view has 700 once the block of 20 above it has its
        // share.
        Assert.Equal(1500 - 700, view.Range);

        Drag(new(100, 400), new(100, 300));
        Assert.True(view.Scrolled >= 100);
        world.Seconds(1);
        // Y 10 is on the block above the view. Rows have scrolled up behind that spot, and they
        // must not take a click where they are not showing.
        Drag(new(100, 10), new(100, 10));
        Assert.Equal(0, clicks);
        // A slip of 2 is still a click, not a drag.
        Drag(new(100, 400), new(100, 402));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_shortcut_goes_to_the_front_control_and_a_held_one_lets_go_when_it_is_hidden()
    {
        HoldButton behind = new() { Shortcut = Key.W }, front = new() { Shortcut = Key.W };
        // The cover blocks what lies behind it, so only the button inside it may answer the shared
        // key.
        var cover = new Node().Blocking().Add(Block(50, 50).Anchored(Anchor.Left).With(front));
        Show(new Node().Add(Block(50, 50).With(behind), cover));

        Send(new(InputKind.KeyDown, Key: Key.W));
        Assert.Equal((false, true), (behind.IsHeld, front.IsHeld));

        // A second press without a release, as when the release went to another window.
        Send(new(InputKind.KeyDown, Key: Key.W));
        front.Node.Active = false;
        // The cover is still active with its button hidden, so the key must not fall through to
        // the button behind.
        Send(new(InputKind.KeyDown, Key: Key.W));
        Assert.Equal((false, false), (behind.IsHeld, front.IsHeld));
    }

    /// <summary>
    /// A line break turns into a space and a tab is dropped. The emoji takes two chars, which would
    /// make nine against a limit of eight, so it is left out whole instead of being split. Persian
    /// digits and the Persian decimal mark become plain ones, and a second decimal point is
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData(InputContent.Any, "a\nb\tc", "a bc")]
    [InlineData(InputContent.Any, "1234567😀", "1234567")]
    [InlineData(InputContent.Integer, "۱۲a3.", "123")]
    [InlineData(InputContent.Decimal, "1٫5.2", "1.52")]
    public void A_field_takes_only_what_fits_its_kind_and_length_and_hides_its_keys_from_the_game(InputContent content, string typed,
        string text)
    {
        var field = new InputField { Content = content, MaxLength = 8 };
        Show(new Node().With(field));
        field.Focus();
        Send(new(InputKind.Text, Text: typed));
        Send(new(InputKind.KeyDown, Key: Key.W));
        Assert.Equal(text, field.Text);
        Assert.False(Keyboard.Held(Key.W));
    }

    static Node Block(float width, float height) => new Node().Sized(width, height);

    static Node Flowing(Flow flow, params Node[] children) => new Node().With(new Box { Flow = flow }).Add(children);

    void Show(Node node)
    {
        world.Add(new Canvas()).Node.Add(node);
        world.Frames();
    }

    void Send(InputEvent input)
    {
        InputQueue.Post(input);
        world.Frames();
    }

    void Drag(Vector2 from, Vector2 to)
    {
        // Points are given in layout units but events carry pixels, hence the conversion. Each
        // event gets its own frame, so the press, the move and the release are handled apart.
        Send(new(InputKind.PointerDown, Screen.ToPixels(from)));
        Send(new(InputKind.PointerMove, Screen.ToPixels(to)));
        Send(new(InputKind.PointerUp, Screen.ToPixels(to)));
    }
}
