/*
 * Builds the lists page: a swipeable showroom above three equal panels for a growing list, a
 * packed list and a list's empty, loading and failed states. The car panels draw on the shared
 * Cars table, so its length decides how many cards and rows appear. Handlers capture the nodes
 * they change, and nothing is kept between two builds of the page.
 */
namespace Dandeh.Game.Scenes.Gallery;

public static partial class GalleryScene
{
    const float CarCardWidth = 300, CarHeight = 92;
    const int SkippedCars = 3;

    static Node ListsPage() => Kit.Column(Showroom(), Kit.EvenRow(GrowingList(), PackedList(), ListStates()).Grow());

    static Node Showroom()
    {
        // This is a lazy query: the cards come into being when Swipe runs through it, and a second
        // run would build a second set of nodes.
        var cards = Cars.Select(car => Kit.Inset(
            Kit.Column(Kit.Picture(CarPicture(car.Model)).Sized(height: CarHeight), Kit.Heading(car.Name).Centred())));
        var swipe = Kit.Swipe(out var list, cards: cards.Select(card => card.Sized(CarCardWidth)));
        var place = Kit.Muted().Out(out Label where);
        var hint = Kit.Chip("بکشید یا ورق بزنید", Theme.Info);
        var locker = new buttonLockerSSS { panelToLock = hint };
        list.PanelChanged.Add(_ => locker.panelLockPrev());
        // The panel count has to equal the number of cards, or the middle and end texts would come
        // at the wrong place; both follow from Cars.
        list.Node.With(locker, new simpleSnapScrollEvents
        {
            panelsCount = Cars.Length,
            StartPanel = { () => where.Text = "اولین خودرو" },
            middlePanels = { () => where.Text = "میانهٔ فهرست" },
            endPanel = { () => where.Text = "آخرین خودرو" },
        });
        return Demo("ورق‌زدن", "SwipeList · sssFastMove · simpleSnapScrollEvents", swipe, Kit.Row(
            Kit.Button("سه تا قبل").With(new sssFastMove { sss = list, moveAmount = SkippedCars, prev = true }),
            place, Kit.PageNumber(list), Kit.Spacer(), hint,
            Kit.Button("سه تا بعد").With(new sssFastMove { sss = list, moveAmount = SkippedCars })));
    }

    static Node GrowingList()
    {
        // The range needs at least two cars and throws with fewer. The button below adds to this
        // same column, so new rows land inside the scroll area.
        var rows = Kit.Column(Cars[..2].Select(car => RemovableRow(car.Name))).Gap(Theme.SmallGap);
        return Demo("فهرست کشسان", "VerticalLayoutAutoHeight",
            Kit.Scroll(rows.With(new VerticalLayoutAutoHeight())).Grow(),
            Kit.Button("افزودن", () => rows.Add(RemovableRow(Rng.Pick(Cars).Name)), "plus"));
    }

    /// <summary>
    /// The remover is made before the button because the button's handler is its destroy method.
    /// Its target is the row that holds it, so a click removes that one row.
    /// </summary>
    static Node RemovableRow(string name)
    {
        var row = Kit.Row(Kit.Icon("car").Tinted(Theme.Muted), Kit.Text(name).Grow()).On(Theme.Raised).Padded(new(Right: Theme.Gap));
        var remover = new destroyer { target = row };
        return row.With(remover).Add(Kit.IconButton("trash", "حذف", remover.destroy, Look.Quiet));
    }

    static Node PackedList() => Demo("پیمایش", "ScaleBasecOnChildren", Kit.Scroll(Kit.Column(Cars.Select(car =>
        Kit.Row(Kit.Picture(CarPicture(car.Model)).Sized(PictureHeight), Kit.Text(car.Name).Tinted(Lightened(car.Name)).Grow())
            .On(Theme.Raised).Padded(Edges.Of(Theme.Gap, 0)).Sized(height: Theme.ControlHeight)))
        .Gap(Theme.SmallGap).With(new ScaleBasecOnChildren())).Grow());

    /// <summary>
    /// Moves the name's colour 45% of the way to the text colour, to keep it readable: a channel of
    /// 0.2 against a text channel of 1 becomes 0.2 + 0.45 × 0.8 = 0.56.
    /// </summary>
    static Color Lightened(string name) => Color.Lerp(StringToC.GetColor(name), Theme.Text, 0.45f);

    static Node ListStates()
    {
        var (state, group) = (ListState.Empty, new ToggleGroup());
        Node Option(string name, ListState shown)
        {
            // A choice only stores its state; WithStates picks it up through its function. The
            // mark is set silently, so that building the options does not run their handlers, and
            // it falls on Empty, the starting state.
            var option = Kit.Choice(name, group, () => state = shown);
            option.Require<Toggle>().SetSilently(shown == state);
            return option;
        }

        return Demo("حالت‌ها", "WithStates",
            Kit.WithStates(Kit.Layers(), () => state, "box", "هنوز چیزی اینجا نیست.", () => Toast.Info("دوباره تلاش شد.")).Grow().Clipped(),
            Kit.EvenRow(Option("خالی", ListState.Empty), Option("دریافت", ListState.Loading), Option("خطا", ListState.Failed))).Gap(0);
    }
}
