/*
 * Plays one continuous session through the user interface and checks it against the state that the
 * server stores. The single test calls its steps in a fixed order, and later steps live off what
 * earlier ones leave behind: the scene on screen, the money in the wallet, the parked car and its
 * plate. A step usually reads the balance first, acts by clicks and keys, then compares the stored
 * wallet and car with prices from the shipped catalogue. The second player is prepared at the
 * start but acts only in the friendship and meeting steps.
 */
using Dandeh.Game.Core;
using Dandeh.Game.Garage;
using Dandeh.Game.Meeting;
using Dandeh.Game.Races;
using Dandeh.Game.Roam;
using Dandeh.Game.Scenes;
using Dandeh.Game.Shops;
using Dandeh.Journeys.Races;
using Dandeh.Server.Rules;

namespace Dandeh.Journeys.Career;

/// <summary>
/// A new player's first hour, from an empty folder to the meeting, with nothing prepared or granted: every hds is earned on
/// the way, by the keys and the pointer alone.
/// </summary>
public sealed class CareerJourney : IDisposable
{
    const string Name = "kian", Friend = "reza";

    /// <summary>The model that the player buys at the junkyard, whatever else stands there.</summary>
    const string FirstCar = "hatch";

    readonly Journey game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up anew on each read, because the journey keeps changing scenes. Hold the value in a
    /// local only while the scene stays the same.
    /// </summary>
    carValues Car => game.Find<carValues>();

    /// <summary>
    /// The car on spot 1 as the server stores it, so a check on it also proves that a change was
    /// saved and not merely shown.
    /// </summary>
    saveCarValues StoredCar => game.Stored(player => player.Car(1));

    /// <summary>
    /// Comes from the stored wallet and not from the screen. Steps copy it into a local before they
    /// spend, since a later read gives the new balance.
    /// </summary>
    long Money => game.Stored(player => player.Wallet.Money);

    [Fact]
    public void A_new_player_earns_a_car_its_upgrades_and_a_friend_from_nothing()
    {
        // Disposed when the test method ends, which is before the test framework disposes of the
        // class and with it the game that this player was built on.
        using var friend = new SecondPlayer(game);
        // Only the friend is given anything. The car on spot 1 is what the last step waits to see
        // at the meeting.
        game.Prepare(Friend, player => player.Park(1, "saloon").HavePlate = true);

        SignUp();
        DriveTheLesson();
        BuyTheFirstCar();
        PlateIt();
        FillTheTank();
        WinOnTheDragStrip("عمو رحیم", "سینا", "اوس کریم");
        FitARoofRack();
        DeliverACargo();
        BuyAndFitAnUpgrade();
        PaintIt();
        BuyOnTheMarket();
        MakeAFriend(friend);
        ShapeTheAvatar();
        MeetTheFriend(friend);
    }

    void SignUp()
    {
        game.Start();
        game.Click("دیگر نشان نده");
        game.Click("متوجه شدم");
        game.Click("شروع");
        game.Click("ثبت‌نام");
        game.Fill("نام کاربری (انگلیسی)", Name);
        game.Fill("ایمیل", Journey.EmailOf(Name));
        game.Fill("رمز عبور (دست‌کم 8 نویسه)", Journey.Password);
        game.Press(Key.Enter);
        game.Arrive(SceneNames.Lesson);
        // Level 0 and no money are the baseline that makes the 30000 after the lesson count as
        // earned.
        Assert.Equal((0, 0), game.Stored(player => (player.Wallet.Level, player.Wallet.Money)));
    }

    void DriveTheLesson()
    {
        new LessonPupil(game).Pass();
        game.Seconds(1);
        game.Picture("career/01-lesson-passed");
        game.Press(Key.Enter);
        game.Arrive(SceneNames.Junkyard);
        // The balance goes from 0 to 30000 and the level from 0 to 1. These 30000 must cover the
        // first car, and BuyTheFirstCar calculates with the same figure.
        Assert.Equal((1, 30000), game.Stored(player => (player.Wallet.Level, player.Wallet.Money)));
    }

    void BuyTheFirstCar()
    {
        var hatch = Catalogue.Shipped.FindModel(FirstCar)!;
        game.Expect("30,000");
        // The junkyard's panels are turned by the car's display name, whereas the stored car is
        // identified by the model's name, so the two checks use different keys.
        game.TurnTo(game.Find<junkyardShop>().sss, hatch.carname);
        game.Picture("career/02-junkyard");
        Pay("خرید");
        // Payment is answered later than the click, so the stored car may be read only once the
        // spot is taken.
        game.Until(() => game.Stored(player => player.Car(1).haveCarOnSpot), what: "a car on the first spot");
        Assert.Equal(FirstCar, StoredCar.cp);
        ExpectMoney(30000 - CarPrices.Purchase(hatch));
    }

    /// <summary>
    /// Visits no scene of its own: the button to the police is clicked on the screen that the
    /// purchase leaves open, so this step has to follow BuyTheFirstCar directly.
    /// </summary>
    void PlateIt()
    {
        game.Click("پلیس راهور");
        game.Arrive(SceneNames.PoliceStation);
        game.Click("گرفتن پلاک");
        game.Expect("ماشین شما پلاک دارد");
        Assert.True(StoredCar.HavePlate);
    }

    void FillTheTank()
    {
        var money = Money;
        game.Visit(SceneNames.FuelStation);
        game.Click("کارت سوخت");
        game.Reach<HoldButton>("برای سوخت‌گیری نگه دارید");
        game.Hold(Key.Space);
        // Space stays down for the whole fill and is released only after iscUTTED turns true, with
        // 60 seconds as the limit. An earlier release would leave the tank short of the capacity
        // checked below.
        game.Until(() => game.Find<gasStation>().iscUTTED, seconds: 60);
        game.Release(Key.Space);
        game.Click("پرداخت");
        game.Expect("باک پر است");
        game.Picture("career/03-full-tank");
        Assert.Equal(Car.tankCap, FuelCode.Parse(StoredCar.currentFuelDet).Litres, tolerance: 0.05);
        // The fuel card bears the cost, so the balance has to be the one read before the fill,
        // even though a payment was confirmed.
        Assert.Equal(money, Money);
    }

    /// <summary>The first house drivers hold back, so that a stock car beats each of them.</summary>
    void WinOnTheDragStrip(params string[] rivals)
    {
        game.Visit(SceneNames.DragStrip);
        foreach (var (race, rival) in rivals.Index())
        {
            // Read again before every race, so that the winnings are those of one race and not the
            // running sum.
            var (money, cups) = game.Stored(player => (player.Wallet.Money, player.Wallet.Cups));
            game.Click(rival);
            game.Click("شروع مسابقه");
            game.Click("آماده‌ام");
            // The throttle waits for the last light of the countdown. Holding the key sooner would
            // be a different start from the one meant here.
            game.Until(() => game.Find<countdown>().Lights[^1].Active, seconds: 20);
            game.Hold(Key.D);
            game.Expect("(level coefitioncy)", seconds: 40);
            game.Release(Key.D);
            game.Seconds(3);
            // Taken from the wallet as a difference: 12000 before and 12500 after gives 500, and
            // the result panel must then show that same 500.
            var (won, wonCups) = game.Stored(player => (player.Wallet.Money - money, player.Wallet.Cups - cups));
            Assert.True(won > 0 && wonCups > 0, $"The race against {rival} paid {won} hds and {wonCups} cups.");
            game.Expect($"{won}   hds");
            if (race == 0)
                game.Picture("career/04-first-win");
            game.Press(Key.Enter);
            game.Arrive(SceneNames.DragStrip);
        }
        // One win per rival, which holds because the account is new and has raced nobody before
        // this step.
        Assert.Equal(rivals.Length, game.Stored(player => player.Profile.wins));
        game.Press(Key.Escape);
        game.Arrive(SceneNames.CityMap);
    }

    /// <summary>Carries more cargo, since the hatchback alone has room for few of the jobs.</summary>
    void FitARoofRack()
    {
        const string Rack = "hatch_roofAcc_luggage";
        var (money, room) = (Money, Car.cargoSpace);
        game.Visit(SceneNames.BodyShop);
        var shop = game.Find<bodyPartShop>();
        // The slots are compared by their order in the enumeration: Down leads to higher ones and
        // Up to lower ones, so the loop closes in from either side.
        game.StepUntil(() => shop.CAT == BodySlot.roofAcc, () => game.Press(shop.CAT < BodySlot.roofAcc ? Key.Down : Key.Up));
        var racks = Car.cp[BodySlot.roofAcc].Select(part => part.Name).ToList();
        var rack = racks.IndexOf(Rack);
        // IndexOf gives -1 for a missing rack. Stepping towards -1 could not succeed, so the test
        // stops here and lists what the roof offers instead.
        Assert.True(rack >= 0, $"The {Car.cp.Name} offers no {Rack} on its roof, only {string.Join(", ", racks)}.");
        // The keys run against the index: Left moves to a higher one and Right to a lower one.
        // With the rack at 2 and the shop at 0, Left is pressed twice.
        game.StepUntil(() => shop.sss.Current == rack, () => game.Press(shop.sss.Current < rack ? Key.Left : Key.Right));
        game.Seconds(0.6f);
        game.Click("خرید و نصب");
        game.Click("پرداخت");
        game.Expect("روی ماشین شماست");
        game.Picture("career/05-roof-rack");
        var part = Catalogue.Shipped.FindBodyPart(Rack)!;
        Assert.Equal((Rack, money - part.cost), (StoredCar.roofAcc, Money));
        // Compares the car in the scene with its space before the purchase, so the rack must
        // really add room and not just be stored. The next step relies on that room when it picks
        // a job.
        Assert.Equal(room + part.cargoSpace, Car.cargoSpace);
        game.Press(Key.Escape);
        game.Arrive(SceneNames.CityMap);
    }

    /// <summary>
    /// Takes the shortest job that the car carries and can make in time while slowing for the cameras. A board without one is
    /// renewed the next day.
    /// </summary>
    void DeliverACargo()
    {
        var (board, money) = (OpenBoard(), Money);
        List<(int Index, deliveryInfo Item)> fitting;
        // The condition both fills the list and tests it, so a renewed board is searched on the
        // next pass. The balance is read once, as waiting for a day spends nothing.
        for (var day = 0; (fitting = Fitting(board, money)).Count == 0; day++)
        {
            Assert.True(day < 15, "No job in fifteen days suited a first car.");
            game.Press(Key.Escape);
            game.Arrive(SceneNames.CityMap);
            game.Calendar.Advance(TimeSpan.FromDays(1));
            board = OpenBoard();
        }
        // The index counts from 0 while the cards count from 1, so slot 0 is clicked as card 1.
        var (slot, terms) = fitting.MinBy(pair => pair.Item.distance);
        game.Picture("career/06-job-board");
        game.Click($"بار {slot + 1}");
        game.Click("حالت آسان");
        game.Until(() => board.JobStarted);
        Assert.Equal(money - DeliveryTerms.Deposit(terms.rewardPrice), Money);

        var pilot = new HighwayPilot(game) { Kmh = 125 };
        pilot.DriveUntil(() => board.JobCompleted, seconds: terms.timeInSec + 5);
        game.Expect("(easy mode)");
        game.Seconds(3);
        game.Picture("career/07-delivered");
        // The balance was read before the deposit was taken, so this is the net gain of the whole
        // job. A reward that did not outweigh the deposit would fail the check.
        var paid = Money - money;
        Assert.True(paid > 0, $"The delivery paid {paid} hds.");
        game.Expect($"{paid} hds");
        game.Click("نقشهٔ شهر");
        game.Arrive(SceneNames.CityMap);
    }

    /// <summary>
    /// Waits for alreadyDone before it hands the board over, since callers read the deliveries at
    /// once. Each call finds the component again, so a caller must replace the board it held
    /// before.
    /// </summary>
    deliveryJob OpenBoard()
    {
        game.Visit(SceneNames.JobBoard);
        var board = game.Find<deliveryJob>();
        game.Until(() => board.alreadyDone);
        return board;
    }

    /// <summary>
    /// Keeps jobs not yet taken that fit the car, cost a deposit of a quarter of the reward below
    /// the balance, and ask for an average under 85 km/h. For example, 8000 m in 400 s is 72 km/h
    /// and stays; in 300 s it is 96 km/h and drops out. The pilot drives at 125, which leaves time
    /// for slowing down.
    /// </summary>
    List<(int Index, deliveryInfo Item)> Fitting(deliveryJob board, long money) => [.. board.deliveries.Index().Where(pair =>
        pair.Item is { done: false } job && job.space <= Car.cargoSpace && job.rewardPrice / 4 < money
        && job.distance / (float)job.timeInSec < 85 / 3.6f)];

    void BuyAndFitAnUpgrade()
    {
        var ecu = Catalogue.Shipped.FindPart(PartCategory.ecu, "ecu_street")!;
        // Both are read before the purchase: the later balance checks subtract from this one
        // amount, and the power is that of the car without the part.
        var (money, power) = (Money, Car.Horsepower);
        game.Visit(SceneNames.PartShop);
        game.Click("همهٔ قطعات");
        game.Until(() => !game.Find<partShop>().Shelf.loadingScreen.Active);
        game.Fill("جست‌وجوی قطعه", ecu.Name);
        game.Click(ecu.partName);
        game.Click("خرید");
        game.Eventually(() => PlayerData.Instance.ecu_preset.Count == 1);
        ExpectMoney(money - ecu.partCoast);
        game.Press(Key.Escape);
        game.Press(Key.Escape);

        game.Visit(SceneNames.Garage);
        game.Click("قطعات");
        game.Click("کامپیوتر موتور");
        game.Click("نصب");
        game.Click("نصب کن");
        game.Until(() => Car.ecu_preset == ecu);
        // Buying and fitting are charged apart, so the fee comes on top of the price already paid.
        ExpectMoney(money - ecu.partCoast - ecu.InstallFee);
        // At least a twentieth more is asked for: a car of 100 hp has to end above 105 hp.
        Assert.True(Car.Horsepower > power * 1.05f, $"The upgrade took {power:F0} hp to {Car.Horsepower:F0} hp.");
        game.Picture("career/08-upgraded");
        game.Press(Key.Escape);
        game.Press(Key.Escape);
    }

    void PaintIt()
    {
        var money = Money;
        game.Visit(SceneNames.PaintShop);
        game.Click("آبی");
        game.Click("ثبت");
        game.Click("پرداخت");
        game.Seconds(2);
        game.Picture("career/09-painted");
        Assert.Equal("#1A5AD0FF", StoredCar.carcolor);
        ExpectMoney(money - Game.Scenes.Styling.PaintShopScene.Price);
    }

    void BuyOnTheMarket()
    {
        var money = Money;
        game.Visit(SceneNames.Market);
        var market = game.Find<Game.Market.darbShop>();
        game.Until(() => market.CurrentItemList.Count > 0);
        game.Click("ارزان‌ترین");
        game.Seconds(1);
        // Read only after the list has had a second to settle into its new order, because the
        // first entry is taken to be the cheapest.
        var lot = market.CurrentItemList[0];
        Assert.True(lot.price < money, $"The cheapest lot costs {lot.price} hds.");
        game.Click(lot.Object!.partName);
        game.Click("بله، می‌خرم");
        ExpectMoney(money - lot.price);
        game.Click("سفارش‌ها");
        game.Expect("تحویل تا ");
        game.Picture("career/10-market-order");
        // The order arrives by the calendar, so the clock is moved on instead of waiting. The part
        // is then counted in the list named after its category, such as ecu_preset.
        game.Calendar.Advance(TimeSpan.FromMinutes(2));
        game.Eventually(() => game.Stored(player => player.Count($"{lot.Object.Category}_preset", lot.Object.Name)) == 1);
    }

    void MakeAFriend(SecondPlayer friend)
    {
        game.Visit(SceneNames.Garage);
        game.Click("دوستان");
        game.Fill("نام کاربری یا آیدی", Friend);
        game.Click("ارسال درخواست");
        game.Expect("درخواست دوستی ارسال شد");
        game.Press(Key.Escape);
        friend.Play(other =>
        {
            other.StartAs(Friend);
            other.Click("دوستان");
            other.Click("پذیرفتن", within: Name);
            other.Press(Key.Escape);
        });
        // Asks the server's own record, since the player's screen could still show the state from
        // before the friend accepted.
        Assert.Equal(FriendState.Friend, game.Stored(player => player.World.Friends.State(player.Id, player.World.PlayerNamed(Friend).Id)));
        game.Click("دوستان");
        game.Expect(Friend);
        game.Picture("career/11-friend");
        game.Press(Key.Escape);
    }

    /// <summary>
    /// Starts in the garage where MakeAFriend ends and returns there, without visiting a scene
    /// itself.
    /// </summary>
    void ShapeTheAvatar()
    {
        game.Click("کارت بازیکن");
        game.Click("ویرایش آواتار");
        game.ExpectScene(SceneNames.Avatar);
        game.Slide("وزن", 0.7f);
        game.Click("ذخیره");
        game.Expect("آواتار ذخیره شد.");
        game.Picture("career/12-avatar");
        game.Press(Key.Escape);
        game.ExpectScene(SceneNames.Garage);
    }

    void MeetTheFriend(SecondPlayer friend)
    {
        game.Visit(SceneNames.Meeting);
        game.Until(() => Me.Car is not null);
        // The friend enters only once the player's own car is there, and each side then waits
        // until it sees the other by username.
        friend.Play(other =>
        {
            other.Visit(SceneNames.Meeting);
            other.Eventually(() => Registry<MOVETEST>.All.ToArray().Any(player => player.ntf.Fields.username == Name));
        });
        game.Eventually(() => Registry<MOVETEST>.All.ToArray().Any(player => player.ntf.Fields.username == Friend && player.Car is not null));
        game.Seconds(1);
        game.Picture("career/13-meeting");
        Assert.Equal(FirstCar, Me.Car!.cp.Name);
    }

    /// <summary>
    /// Single throws unless exactly one player has Own set, so this may be read only while the
    /// player is in the meeting.
    /// </summary>
    static MOVETEST Me => Registry<MOVETEST>.All.ToArray().Single(player => player.Own is not null);

    /// <summary>
    /// Pays with a double click. The exact balance expected after the first car would expose a
    /// second charge.
    /// </summary>
    void Pay(string offer)
    {
        game.Click(offer);
        game.DoubleClick("پرداخت");
    }

    /// <summary>
    /// Waits for the stored amount first and then for the same amount on screen, so a failure tells
    /// which of the two lagged behind.
    /// </summary>
    void ExpectMoney(long amount)
    {
        game.Until(() => Money == amount, what: $"{amount} hds on the server");
        game.Expect(amount.Grouped());
    }
}
