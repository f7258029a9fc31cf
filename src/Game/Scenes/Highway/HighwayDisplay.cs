/*
 * Builds the highway's canvas and hands its movable pieces to the director through Panels. Four
 * columns hold the content, and the helpers (Hazard, Notice, AtTop, LaneSign) each add a row to
 * one of them and return the part that other code will drive. Rows therefore stand in the order in
 * which the helpers are called. After construction, Follow adds what polls the director, which can
 * only be made once Panels exists. CityExit and BillboardLink add single rows on request.
 */
using Dandeh.Game.Roam;

namespace Dandeh.Game.Scenes.Highway;

/// <summary>What the highway shows over the dashboard: warnings at the right, contests at the top, and notices at the left.</summary>
public sealed partial class HighwayDisplay
{
    const float SignWidth = 104, SignHeight = 32, BarHeight = 10;

    /// <summary>Brings the three lane signs down from the middle of the screen to their lanes.</summary>
    const float LanesDrop = 130;

    /// <summary>Lifts the warning of the own lane above the lane signs, onto the far side of the road, so that it hides no lane ahead.</summary>
    const float WarningRise = 72;

    /// <summary>Wide enough that the longest notice, of a job whose time ran out, keeps to one line.</summary>
    const float NoticeWidth = 330;

    readonly GameScreen screen;
    /// <summary>
    /// The columns are made by field initialisers, so they exist before the constructor calls the
    /// helpers that fill them.
    /// </summary>
    readonly Node top = Kit.Column().Gap(Theme.SmallGap).Sized(Theme.MediumPanel).Anchored(Anchor.Top);
    readonly Node notices = Kit.Column().Gap(Theme.SmallGap).Sized(NoticeWidth).Anchored(Anchor.TopLeft);
    readonly Node hazards = Kit.Column().Gap(Theme.SmallGap).Items(Align.Right).Anchored(Anchor.TopRight);
    readonly Node lanes = Kit.Column().Gap(Theme.SmallGap).Anchored(Anchor.Right);
    /// <summary>
    /// Lies over the whole view. Flash sets its colour and FadeFlash takes the alpha back to 0.
    /// </summary>
    readonly Surface flash = new() { Color = Color.Clear };

    internal HighwayDisplay(GameScreen screen)
    {
        this.screen = screen;
        // Keeps the side columns clear of the main buttons in the top corners.
        var underButtons = new Edges(Top: Theme.MainButtonHeight);
        Node = Kit.Canvas(Layer.Screen - 2, new Node("Flash").With(flash).EveryFrame(FadeFlash),
            Kit.Layers(top, notices.Margin(underButtons), hazards.Margin(underButtons), lanes.Margin(new(Top: LanesDrop)),
            OwnLaneWarning(out var ahead)).Padded(16));
        // LaneSign fills its column from the top, so the array is turned round: signs made as 0,
        // 1, 2 are kept as 2, 1, 0. Lanes[0] and LaneMarks[0] then belong to the lowest sign.
        var signs = new[] { LaneSign(), LaneSign(), LaneSign() }.Reverse().ToArray();
        // The order of these lines matters twice. It sets the order of rows within each column,
        // and the out variables of a panel must be filled before the properties that use them. At
        // the top come destination, chase, race and offer.
        Panels = new()
        {
            Lanes = [.. signs.Select(lane => lane.Sign)], LaneMarks = [.. signs.Select(lane => lane.Mark)], Ahead = ahead,
            Bump = Hazard("دست‌انداز", Kit.Picture().Sized(Theme.IconSize, Theme.IconSize).Out(out Image bumpIcon)), BumpIcon = bumpIcon,
            Camera = Hazard("دوربین، حداکثر 100", Kit.Icon("camera")),
            Police = Hazard("پلیس، حداکثر 100", Kit.Icon("shield")),
            Rival = Hazard("رقیب", Kit.Icon("flag")),
            Destination = DestinationPanel(out var distance, out var timer, out var route),
            DestinationText = distance, Timer = timer, DestinationBar = route,
            Chase = Contest("shield", "تعقیب پلیس", "توقیف", "بالای 110 برانید", "فرار", out var chase), ChaseBar = chase,
            Race = Contest("flag", "کورس شرطی", "باخت", "250 متر جلو بیفتید", "برد", out var race), RaceBar = race,
            Offer = OfferPanel(out var stake, out var waiting, out var accept), OfferText = stake, StakeWaiting = waiting, Accept = accept,
            CameraFine = Notice("camera", Theme.Bad, "دوربین: 2000 جریمه", "error"),
            CrashFine = Notice("warning", Theme.Bad, "جریمهٔ تصادف", "error"),
            NearMiss = Notice("bolt", Theme.Accent, "سبقت مویی!", sound: null, seconds: 1.2f),
            Escaped = Notice("shield", Theme.Good, "از دست پلیس فرار کردید!", "success"),
            Won = Notice("trophy", Theme.Good, "کورس را بردید!", "coins", seconds: 6),
            Lost = Notice("flag", Theme.Bad, "کورس را باختید", "error", seconds: 6),
            RaceRefused = Notice("warning", Theme.Warning, "کورس لغو شد", "error", seconds: 5),
            TimesUp = Notice("clock", Theme.Bad, "وقت تمام شد و ودیعه از دست رفت", "error", seconds: 12),
            Crashed = Ending("warning", "خودرو داغان شد", "با این بدنه نمی‌شود راند. خودرو را به تعمیرگاه ببرید."),
            Caught = Ending("shield", "پلیس شما را گرفت", "خودرو توقیف شد. برای آزاد کردنش جریمه را در پلیس راهور بپردازید."),
        };
        // A white burst as of a camera, on top of the notice's own sound.
        Panels.CameraFine.Shown.Add(() => Flash(Color.White.WithAlpha(0.7f)));
        screen.Root.Add(Node);
        // Also sets the leaving and question fields that AskToLeave relies on.
        screen.Show(LeavingQuestion());
    }

    /// <summary>Its whole canvas.</summary>
    public Node Node { get; }

    /// <summary>
    /// The director is given this very object, and shows, hides and fills the pieces through it.
    /// </summary>
    public HighwayPanels Panels { get; }

    /// <summary>A column in the destination panel, for a delivery's own readouts.</summary>
    public Node JobRows { get; } = Kit.Column().Gap(Theme.SmallGap);

    /// <summary>Tints the whole view for a moment.</summary>
    public void Flash(Color color) => flash.Color = color;

    /// <summary>Adds what only reads the director: the fines so far, and how to challenge a rival.</summary>
    internal void Follow(freeMapManager director)
    {
        // Adds new nodes with each call, so it is meant to be called once. The conditions below
        // are closures over the director, so nobody has to tell the display when the state
        // changes.
        var fines = Kit.Row(Kit.Muted("جریمهٔ پرداخت‌نشده").Grow(),
            Kit.Figure().Tinted(Theme.Bad).Showing(fee => fee.Set($"{director.cv.fee:F0} hds")));
        // Hidden while nothing is owed.
        notices.Add(Plate(fines).ShownWhen(() => director.cv.fee > 0));
        // The constructor has already filled the column, so without this the fines would stand
        // below the passing notices.
        fines.MoveToFirst();
        Node.Add(Beacon().ShownWhen(() => director.inChase));
        // Add puts the beacon last. Moved to the front of the list, it lies behind the flash and
        // the panels instead of covering them.
        Node.Children[^1].MoveToFirst();
        // The rival's speed is turned from metres a second into km/h, so 25 shows as 90. Without a
        // rival the product is null and 0 is shown.
        var advice = Kit.Row(Kit.Icon("flag").Tinted(Theme.Accent), Kit.Text("برای کورس، کنار رقیب و هم‌سرعت او برانید.").Grow(),
            Kit.Figure().Showing(speed => speed.Set($"{director.currentRival?.vc.Speed * 3.6f ?? 0:F0} km/h")));
        // The advice needs a rival not yet raced, no chase and no offer on show. The distance is
        // absolute, so it also appears when the rival is behind, as long as he is within
        // DistanceSign.Range.
        top.Add(Plate(advice).ShownWhen(() => director is { currentRival: not null, RacedWithThisRival: false, inChase: false }
            && !Panels.Offer.Active && MathF.Abs(director.rivalCurrenttZ - director.carZ) < DistanceSign.Range));
    }

    /// <summary>The way to the city's limit, beyond which the highway's rules hold.</summary>
    internal minimap CityExit(Node car, float z)
    {
        // The minimap is attached to the plate, so its Node is the whole row. The caller can hide
        // the row through it once the end is reached.
        var panel = Plate(Kit.Row(Kit.Muted("تا خروجی شهر"), WideBar(out var bar).Grow()));
        top.Add(panel);
        return panel.Attach(new minimap { image = bar, target = car, maxValue = z });
    }

    internal Node BillboardLink(uirOpener link, Func<bool> isInView)
    {
        // The condition works the button, while the caller gets the layer around it. The caller
        // can so switch the whole link off without the condition switching it on again.
        var holder = Kit.Layers(Kit.Button("آگهی بیلبورد", link.openUrl, "tag").ShownWhen(isInView));
        hazards.Add(holder);
        return holder;
    }

    /// <summary>
    /// Without a border colour the plate gets the plain hairline. Hazards and notices pass their
    /// own.
    /// </summary>
    static Node Plate(Node content, Color? border = null) =>
        content.On(Theme.Panel, border ?? Theme.Hairline).Padded(Edges.Of(Theme.Gap, Theme.SmallGap));

    /// <summary>It fills the way the road runs.</summary>
    static Node WideBar(out Bar bar)
    {
        var node = Kit.Bar(out bar).Sized(height: BarHeight);
        bar.FillFrom = FillOrigin.Left;
        return node;
    }

    /// <summary>The police lights shine in from behind, also while the car itself is out of view.</summary>
    static Node Beacon() => Kit.Picture("highway/beacon", ImageFit.Stretch).Sized(Theme.NarrowPanel).Anchored(Anchor.LeftEdge)
        .Out(out Image glow).EveryFrame(() => glow.Color = Color.Lerp(Theme.Bad, Theme.Info, 0.5f + MathF.Sin(Clock.Now * 7)));

    /// <summary>
    /// Only the alpha changes, by 2 a second of Clock.RealDelta, and it stops at 0. The camera's
    /// 0.7 is gone after 0.35 seconds, and a hard hit's 0.4 after 0.2.
    /// </summary>
    void FadeFlash() => flash.Color = flash.Color.WithAlpha(Maths.MoveTowards(flash.Color.A, 0, 2 * Clock.RealDelta));

    /// <summary>The car ahead in the own lane, over the road ahead and above the lane signs.</summary>
    static Node OwnLaneWarning(out LaneWarning warning)
    {
        // Builds the plate and the LaneWarning that drives it. The metres, frame and symbol are
        // handed over, with one colour each for a near car, an urgent one and the dim state.
        var plate = Kit.Row(Kit.Icon("warning", Theme.LargeIcon).Out(out Image symbol),
                Kit.Column(Kit.Text("خودرو جلوی شما").Bold(), Kit.Figure(size: Theme.TitleSize).Out(out Label metres)).Gap(0).Items(Align.Right))
            .On(Theme.SolidPanel, Theme.Warning).Out(out Surface frame).Padded(Edges.Of(Theme.Gap, Theme.SmallGap)).Named("Lane warning");
        frame.BorderWidth = 3;
        plate.With(warning = new()
        {
            Text = metres, Frame = frame, Symbol = symbol, Soon = Theme.Warning, Urgent = Theme.Bad, Dim = Theme.Hairline,
        });
        // Sounds when the warning is raised, not for as long as it stays up.
        warning.Raised.Add(() => Audio.Sfx.Play("warning"));
        // Starts out of sight until the warning has something to show.
        plate.Active = false;
        return plate.Anchored(Anchor.Right).Margin(new(Bottom: WarningRise));
    }

    (DistanceSign Sign, Node Mark) LaneSign()
    {
        // Stacks three layers: the tick for a free lane, the distance of the car ahead, and the
        // outline that marks the player's own lane. DistanceSign gets the warning row, its figure
        // and its ground, and the mark is returned apart because it follows the player and not the
        // traffic.
        var warning = Kit.Row(Kit.Icon("car"), Kit.Figure().Out(out Label metres)).Gap(Theme.SmallGap).Justified(Justify.Centre)
            .On(Color.Clear).Out(out Surface nearness);
        // Tied to the warning row, so the sign shows either the tick or the distance and not both.
        var free = Kit.Icon("check", Theme.SmallIcon).Tinted(Theme.Good).Anchored(Anchor.Centre).ShownWhen(() => !warning.Active);
        // The outline has a clear ground, so it doesn't cover the layers under it.
        var mark = new Node("Own lane").On(Color.Clear, Theme.Accent).Out(out Surface outline);
        outline.BorderWidth = 3;
        lanes.Add(Kit.Layers(free, warning, mark).On(Theme.Panel).Sized(SignWidth, SignHeight).Named("Lane sign"));
        return (new(warning, metres, nearness), mark);
    }

    DistanceSign Hazard(string name, Node picture)
    {
        // Starts hidden, and DistanceSign gets the row together with its figure. What shows
        // nearness is the warning icon here, where a lane sign uses its ground.
        var row = Plate(Kit.Row(picture, Kit.Text(name), Kit.Figure().Out(out Label metres),
            Kit.Icon("warning").Out(out Image nearness)), Theme.Warning).Hidden();
        hazards.Add(row);
        return new(row, metres, nearness);
    }

    /// <summary>
    /// JobRows sits in the panel from the start, so a delivery can add its readouts later and they
    /// show and hide with the panel.
    /// </summary>
    Node DestinationPanel(out Label distance, out Label timer, out Bar route) => AtTop(Kit.Column(
        Kit.Row(Kit.Icon("pin").Tinted(Theme.Accent), Kit.Figure(size: Theme.HeadingSize).Out(out distance), Kit.Spacer(),
            Kit.Figure(size: Theme.HeadingSize).Out(out timer), Kit.Icon("clock")),
        WideBar(out route), JobRows));

    /// <summary>
    /// low and high name the outcomes at the two ends of the bar: impounded and escaped for the
    /// chase, lost and won for the race. The advice is text only, and its figures set no rule.
    /// </summary>
    Node Contest(string icon, string title, string low, string advice, string high, out Bar bar) => AtTop(Kit.Column(
        Kit.Row(Kit.Icon(icon).Tinted(Theme.Accent), Kit.Heading(title).Grow(), Kit.Muted(advice)),
        Kit.Row(Kit.Caption(high), WideBar(out bar).Grow(), Kit.Caption(low))));

    Node OfferPanel(out Label stake, out Node waiting, out Button accept)
    {
        // An out parameter can't be captured by a lambda. The button is therefore held in the
        // local taken for the key's opacity, and copied to accept afterwards.
        var button = Kit.MainButton("قبول", icon: "flag").Shortcut(Key.Enter).Out(out Button taken);
        var key = Kit.KeyCap("Enter");
        // The key goes dim with the button that it presses, while the offer waits for its stake.
        key.EveryFrame(() => key.Box.Opacity = taken.IsUsable ? 1 : DimKey);
        accept = taken;
        // The stake and the waiting row share one place in a layer. The waiting row starts hidden
        // and is handed out, so that it can stand in until the sum is known.
        return AtTop(Kit.Row(
            Kit.Column(Kit.Muted("کورس شرطی: برد یا باخت"), Kit.Layers(Kit.Figure(size: Theme.TitleSize).Out(out stake),
                    Kit.Row(Kit.Spinner(Theme.SmallIcon), Kit.Text("در حال دریافت مبلغ شرط…")).Gap(Theme.SmallGap).Anchored(Anchor.Right)
                        .Hidden().As(out waiting)))
                .Gap(0).Items(Align.Right).Grow(),
            key, button));
    }

    /// <summary>The opacity of a key whose button can't be pressed, as the button's own.</summary>
    const float DimKey = 0.4f;

    /// <summary>
    /// Each panel here starts hidden. The content is returned so that the director can show it when
    /// its moment comes.
    /// </summary>
    Node AtTop(Node content)
    {
        top.Add(content.Gap(Theme.SmallGap).On(Theme.Panel, Theme.Hairline).Padded(Theme.Gap).Hidden());
        return content;
    }

    /// <summary>
    /// Makes one reusable notice, not one for each event. Seconds is how long it is given, 4 unless
    /// the caller says otherwise.
    /// </summary>
    PassingNotice Notice(string icon, Color color, string title, string? sound, float seconds = 4)
    {
        // The second line takes part only when a figure has been set, so a notice without one is a
        // single line.
        var words = Kit.Column(Kit.Text(title).Bold().Tinted(color),
            Kit.Text().Bold().Out(out Label figure).ShownWhen(() => figure.Text != ""));
        // Motion is made with the notice and attached beside it below, so both sit on the same
        // plate. A null sound, as for the near miss, adds no handler.
        var notice = new PassingNotice { Motion = new() { FromScale = 1.2f }, Figure = figure, Seconds = seconds };
        if (sound is not null)
            notice.Shown.Add(() => Audio.Sfx.Play(sound));
        notices.Add(Plate(Kit.Row(Kit.Icon(icon, Theme.LargeIcon).Tinted(color), words.Gap(0).Items(Align.Right).Grow()), color)
            .With(notice.Motion, notice).Hidden());
        return notice;
    }
}
