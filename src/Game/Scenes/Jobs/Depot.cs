/*
 * Builds the depot screen for one deliveryJob: backdrop, car picture, job board, readiness panel
 * and two dialogs. It builds nodes and hands the changing ones, such as Board, Loading, Lock,
 * Fitness and the dialogs' motions, to the job through its fields, so the job can drive them
 * without knowing the layout. Data flows back through delegates that read the job or its car every
 * frame. Clicks call the job's own methods. Build needs job.cv to be set first, since it
 * subscribes to the car's onFirstLoad at once.
 */
using Dandeh.Game.Garage;
using Dandeh.Game.Roam;
using Dandeh.Game.Scenes.Cars;

namespace Dandeh.Game.Scenes.Jobs;

/// <summary>The freight depot: the day's jobs on their board, over the player's car and what it can carry.</summary>
static class Depot
{
    /// <summary>Four when the text is enlarged for a small window, so that the larger figures still fit a card.</summary>
    const int CardsInARow = 5, CardsInARowEnlarged = 4;
    /// <summary>
    /// BoardHeight is only a least height, so the board may grow past it with its cards.
    /// </summary>
    const float BoardHeight = 350, CarWidth = 640, CarInset = 110, PinSize = 18;

    /// <summary>It covers the whole screen, under the top bar.</summary>
    public static Node Build(deliveryJob job)
    {
        // The picture starts without a car, because the save that describes it is read only when
        // onFirstLoad fires.
        var car = CarPicture.Of(null, CarWidth).Out(out CarPicture picture).Anchored(Anchor.BottomLeft).Margin(new(Left: CarInset));
        job.cv.onFirstLoad.Add(() => picture.Show(job.cv.lastSave));
        job.cv.onFirstLoad.Add(job.CarRead);
        return Kit.Canvas(Layer.Scenery,
            Kit.Picture("backdrops/depot", ImageFit.Cover).Floating(Anchor.Fill),
            Kit.Page(car, Board(job).Anchored(Anchor.TopEdge), Readiness(job).Anchored(Anchor.BottomRight), Confirmation(job),
                Refusal(job)),
            Sounds.Background("places/workshop", volume: 0.5f)).Named("Depot");
    }

    static Node Board(deliveryJob job)
    {
        // Card is passed as a method, not called: each row made from this template gets a fresh
        // card with its own deliveryUi.
        job.Row = new("Job", Card);
        job.Board = Kit.Grid(CardsInARow).Gap(Theme.PanelPadding).Padded(Edges.Of(Theme.Margin, Theme.Gap)).Anchored(Anchor.Fill)
            .Boxed(box => (box.AlignY, box.Justify) = (Align.Centre, Justify.Centre));
        // The column count is set again every frame, so the board follows a change of text size
        // while it is open. Legible.Now at 1 gives five columns, above 1 four.
        job.Board.EveryFrame(() => job.Board.Box.Columns = Legible.Now > 1 ? CardsInARowEnlarged : CardsInARow);
        // The failure sign works by elimination: it shows while the job isn't alreadyDone and
        // neither the loading nor the lock sign is active. Leaving Loading active would therefore
        // hide the retry button too. The three signs come after the grid so that they lie over it.
        return Kit.Layers(
                Kit.Picture("depot/cork", ImageFit.Stretch).Floating(Anchor.Fill),
                job.Board,
                Sign(Kit.Loading("در حال دریافت بارهای امروز…")).As(out job.Loading),
                Sign(Kit.Failed(job.CheckAndUpdateServerDate)).ShownWhen(() => !job.alreadyDone && !job.Loading.Active && !job.Lock.Active),
                Sign(Kit.Placeholder("lock", $"باربری از سطح {deliveryJob.LeastLevel} باز می‌شود.")).As(out job.Lock))
            .Named("Board").AtLeast(height: BoardHeight).Margin(new(Top: -Theme.Gap));
    }

    /// <summary>
    /// Gives a message a solid ground against the cork. On adds a Surface, so the words must come
    /// as a node without a graphic of its own, as the Kit's placeholder columns do.
    /// </summary>
    static Node Sign(Node words) => words.On(Theme.SolidPanel, Theme.Hairline).Padded(Theme.PanelPadding);

    /// <summary>
    /// Builds one empty job card. The out arguments store each label and mark in the deliveryUi,
    /// which is attached only in the last line, once those fields are filled.
    /// </summary>
    static Node Card()
    {
        var card = new deliveryUi();
        var heading = Kit.Row(
            Kit.Figure("", Theme.HeadingSize).Tinted(Theme.Good).Out(out card.rewardPrice),
            Kit.Spacer(),
            PoliceMark().As(out card.chase),
            PrizeMark().As(out card.speecialReward));
        var face = Kit.Card(null,
            heading.Gap(4),
            Term("مسافت", out card.distance),
            Pair(Term("مهلت", out card.timeInSec), Kit.Figure("", Theme.CaptionSize).Tinted(Theme.Muted).Out(out card.Pace)),
            Pair(Term("وزن", out card.weight), Term("حجم", out card.space)),
            Pair(Term("ودیعه", out card.fee), Traffic(out card.trafficThreshold)));
        // Kit.Card gets no click action here; the Button it adds is handed over instead, so that
        // the click can be wired once the card's job is known.
        card.selectButton = face.Gap(0).Padded(Edges.Of(Theme.Gap, 10)).Require<Button>();
        var stamp = Kit.Layers(Kit.Heading("برداشته شد").Tinted(Theme.Accent)).On(Theme.SolidPanel, Theme.Accent, Theme.SmallGap)
            .Padded(Edges.Of(Theme.Gap, 2)).Floating(Anchor.Centre).As(out card.done);
        // Writing the Obstacle text is enough to show this tag, and clearing it to "" hides it
        // again; no separate flag is kept.
        var obstacle = Kit.Layers(Kit.Figure("", Theme.CaptionSize).Tinted(Theme.Bad).Out(out card.Obstacle))
            .On(Theme.SolidPanel, Theme.Bad, Theme.SmallGap).Padded(Edges.Of(8, 2)).Floating(Anchor.TopLeft).Margin(10)
            .ShownWhen(() => card.Obstacle.Text != "");
        var pin = Kit.Picture("depot/pin").Sized(PinSize, PinSize).Floating(Anchor.Top).Margin(new(Top: -Theme.SmallGap));
        return Kit.Layers(face, stamp, obstacle, pin).On(Theme.SolidPanel).With(card, new Legible());
    }

    static Node Term(string name, out Label value) =>
        Kit.Row(Kit.Caption(name), Kit.Figure("", Theme.CaptionSize).Out(out value)).Gap(Theme.SmallGap);

    static Node Traffic(out Label density) => Kit.Row(TrafficMark(), Kit.Figure("", Theme.CaptionSize).Out(out density)).Gap(4);

    /// <summary>
    /// Rows run from the right, so the first argument lands on the right edge and the spacer pushes
    /// the second to the left.
    /// </summary>
    static Node Pair(Node right, Node left) => Kit.Row(right, Kit.Spacer(), left).Gap(0);

    /// <summary>
    /// The marks are methods because the cards and the legend each need a node of their own;
    /// sharing the method keeps icon and colour the same in both.
    /// </summary>
    static Node PoliceMark() => Kit.Icon("shield", Theme.SmallIcon).Tinted(Theme.Info);

    static Node PrizeMark() => Kit.Icon("gift", Theme.SmallIcon).Tinted(Theme.Accent);

    static Node TrafficMark() => Kit.Icon("car", Theme.SmallIcon).Tinted(Theme.Muted);

    /// <summary>
    /// Cargo space and fuel are read from job.cv every frame. The Fitness line takes part only
    /// while its text isn't empty.
    /// </summary>
    static Node Readiness(deliveryJob job) => Kit.Panel(
            Kit.Stat("جای بار ماشین شما", Kit.Figure("", Theme.HeadingSize).Showing(label => label.Set($"{job.cv.cargoSpace}"))),
            Kit.ConditionBar("سوخت", () => FuelShare(job.cv)),
            Kit.Text().Tinted(Theme.Warning).Out(out job.Fitness).ShownWhen(() => job.Fitness.Text != ""),
            Kit.Divider(),
            Kit.Row(Legend(PoliceMark(), "پلیس در راه"), Legend(PrizeMark(), "جایزهٔ ویژه"), Legend(TrafficMark(), "ترافیک"))
                .Justified(Justify.SpaceBetween),
            Kit.Caption("هر روز ده بار تازه می‌رسد."))
        .Gap(8).Sized(Places.Place.PanelWidth);

    /// <summary>
    /// A tank capacity of zero or less gives an empty bar instead of a division by zero.
    /// </summary>
    static float FuelShare(carValues car) => car.tankCap > 0 ? car.currentFuel / car.tankCap : 0;

    static Node Legend(Node mark, string meaning) => Kit.Row(mark, Kit.Caption(meaning)).Gap(Theme.SmallGap);

    static Node Confirmation(deliveryJob job)
    {
        // Both ways of driving end here and differ only in the flag. The dialog closes first, then
        // the job is taken, and the choice of mode is passed on last.
        void Accept(bool easy)
        {
            job.Confirmation.Close();
            job.SureJob();
            job.EzModeOn(easy);
        }

        // The dialog is built once but serves whichever job is current, so both pays are functions
        // read again every frame. With no current job they show 0.
        return Kit.Dialog("قبول بار", out job.Confirmation, Theme.WidePanel,
            Kit.Text().Centred().Out(out job.Question),
            Kit.Muted("ودیعه با تحویل بار برمی‌گردد. زود رسیدن پاداش دارد و هر تکان شدید از کرایه کم می‌کند.").Centred(),
            Kit.EvenRow(
                Way("gauge", "دنده دستی", "کرایهٔ کامل", () => job.currentJob?.rewardPrice ?? 0, () => Accept(easy: false)),
                Way("steering", "حالت آسان", "دنده و کلاچ خودکار، نصف کرایه", () => EasyPay(job.currentJob), () => Accept(easy: true))));
    }

    /// <summary>
    /// The button leaves the closing to job.DismissRefusal instead of closing the motion itself.
    /// </summary>
    static Node Refusal(deliveryJob job) => Kit.Dialog("این بار را نمی‌توانید ببرید", out job.Refusal, Theme.MediumPanel,
        Kit.Text().Centred().Out(out job.RefusalReason),
        Kit.Muted("ودیعه‌ای از شما گرفته نشد.").Centred(),
        Kit.Button("باشه", job.DismissRefusal, look: Look.Accent).Shortcut(Key.Enter));

    /// <summary>
    /// Estimates the easy-mode pay with the same DeliveryPay.Of formula, given no damage, no near
    /// misses and the job's timeInSec for both times. Bonuses and deductions of the actual drive
    /// are thus not foreseen in the dialog.
    /// </summary>
    static int EasyPay(deliveryInfo? terms) =>
        terms is null ? 0 : DeliveryPay.Of(terms.rewardPrice, terms.timeInSec, terms.timeInSec, damage: 0, nearMisses: 0, easy: true).Net;

    /// <summary>
    /// The money label is discarded because Showing finds it again inside the node. It calls pay
    /// every frame, so pay should stay cheap and free of side effects.
    /// </summary>
    static Node Way(string icon, string name, string note, Func<int> pay, Action accept) => Kit.Card(accept,
            Kit.Icon(icon, Theme.LargeIcon).Tinted(Theme.Accent), Kit.Heading(name), Kit.Caption(note),
            Kit.Money(out _, Theme.HeadingSize).Showing(label => label.Set($"{pay():N0} hds")))
        .Named(name).Gap(4).Items(Align.Centre);
}
