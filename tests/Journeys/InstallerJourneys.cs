/*
 * Plays the garage as a signed-in player would and checks that the screen, the car in the scene
 * and the stored player record agree once a part is fitted, sold or refused. A journey sets up the
 * player in its prepare callback, clicks by label, and then compares car objects found in the
 * running game with values read through Stored. Waits stand between a click and its check, because
 * the outcome arrives some time after the click. Money checks count from a starting balance of
 * 30,000 or from a balance read during the test.
 */
using Dandeh.Driver;
using Dandeh.Game.Core;
using Dandeh.Game.Garage;
using Dandeh.Game.Scenes;
using Dandeh.Server.Rules;

namespace Dandeh.Journeys;

public sealed class InstallerJourneys
{
    [Fact]
    public void An_ecu_costs_its_fee_and_adds_power_and_an_oversized_turbo_is_refused_for_nothing()
    {
        using var game = new Journey().StartSignedIn(prepare: player =>
        {
            player.Park(1, "hatch");
            player.GiveParts("ecu_sport", "ecu_street", "induction_race");
        });
        var car = game.Find<carValues>();
        // Read before anything is fitted, because the same car object changes in place and the
        // later comparison needs the old figures.
        var (power, carClass, ecu) = (car.Horsepower, car.carClass, Part(PartCategory.ecu, "ecu_sport"));
        game.PictureAtEverySize("garage");
        game.Click("مشخصات");
        game.Picture("garage-figures");
        game.Click("قطعات");
        game.PictureAtEverySize("garage-parts");

        game.Click("کامپیوتر موتور");
        game.Picture("garage-installer");
        game.Click("نصب");
        game.Expect($"it coast {ecu.partInstallCoast} hds");
        game.Picture("garage-installer-prompt");
        game.Click("نصب کن");
        // Waits for the car itself to carry the new part; checked any sooner, power and class
        // could still be the old ones.
        game.Until(() => car.ecu_preset == ecu);
        Assert.True(car.Horsepower > power && car.carClass > carClass);
        // The part was already owned, so only its installation fee leaves the wallet, not its
        // price.
        Assert.Equal(30_000 - ecu.partInstallCoast, game.Stored(player => player.Wallet.Money));

        var spare = Part(PartCategory.ecu, "ecu_street");
        game.Seconds(1);
        game.Click("فروش");
        game.Expect($"they'll pay {spare.partCoast / 2} hds");
        game.Click("بفروش");
        // A sale pays half the price. With a fee of 500 and a price of 2,000, for instance, the
        // balance would be 30,000 - 500 + 1,000 = 30,500.
        var left = 30_000 - ecu.partInstallCoast + spare.partCoast / 2;
        game.Expect(left.Grouped());
        // Both prepared units are gone by now, one fitted and one sold, yet a card is still on
        // offer, and that one must be refused.
        game.Click("فروش");
        game.Expect("you can't sell this part");
        game.Press(Key.Escape);
        game.Press(Key.Escape);

        game.Click("توربو و سوپرشارژر");
        game.Click("نصب");
        game.Expect("you can't use this induction system on your vehicle, because it will not fit in your engine bay");
        // The refusal has to block the confirming button as well as explain itself, and the
        // unchanged balance shows that the attempt cost nothing.
        Assert.False(game.CanClick("نصب کن"));
        Assert.Equal(left, game.Stored(player => player.Wallet.Money));
    }

    [Fact]
    public void An_empty_shelf_leads_to_the_shop_open_on_its_category()
    {
        // No parts are given, so the shelf for this category is empty when it opens.
        using var game = new Journey().StartSignedIn(prepare: player => player.Park(1, "hatch"));
        game.Click("قطعات");
        game.Click("کامپیوتر موتور");
        game.Expect("برای این بخش قطعه‌ای در انبار ندارید.");
        game.Click("فروشگاه قطعات");
        game.ExpectScene(SceneNames.PartShop);
        // Arriving in the shop is not enough: the category chosen on the shelf must be the one the
        // player came from, so this polls the shelf itself.
        game.Until(() => game.Find<Dandeh.Game.Shops.partShop>().Shelf.ChosenCategory == PartCategory.ecu);
        game.Picture("garage-installer-to-shop");
    }

    [Fact]
    public void A_part_from_the_shop_is_fitted_in_the_garage_and_a_double_click_pays_once()
    {
        using var game = new Journey().StartSignedIn(SceneNames.PartShop, player =>
        {
            player.Park(1, "hatch");
            player.GiveParts("ecu_street");
        });
        var ecu = Part(PartCategory.ecu, "ecu_street");
        game.Click("همهٔ قطعات");
        game.Fill("جست‌وجوی قطعه", ecu.Name);
        game.Click(ecu.partName);
        game.Click("خرید");
        // One unit was given in the preparation and one is bought, so the client's list has to
        // reach two before the test moves on.
        game.Eventually(() => PlayerData.Instance.ecu_preset.Count == 2);
        // Taken after the purchase, so that the final comparison measures the installation fee
        // alone.
        var money = game.Stored(player => player.Wallet.Money);
        game.Press(Key.Escape);
        game.Press(Key.Escape);

        // With two of them in the spares, the server would fit and charge a second time.
        game.Visit(SceneNames.Garage);
        game.Click("قطعات");
        game.Click("کامپیوتر موتور");
        game.Click("نصب");
        game.DoubleClick("نصب کن");
        game.Until(() => game.Find<carValues>().ecu_preset == ecu);
        // Leaves time for a second request from the double click to reach the server; counting at
        // once could miss it.
        game.Seconds(1);
        Assert.Equal(1, game.Server.Faults.Count(RpcNames.InstallPart));
        // One fee is gone, and one of the two units is left as a spare.
        Assert.Equal((money - ecu.InstallFee, 1), game.Stored(player => (player.Wallet.Money, player.Count("ecu_preset", ecu.Name))));
    }

    [Fact]
    public void A_question_is_withdrawn_when_a_delivery_puts_another_part_in_the_middle()
    {
        // The street unit is fitted and no spares are given, yet the installer still has something
        // to offer, at a fee of 0.
        using var game = new Journey().StartSignedIn(prepare: player => player.Park(1, "saloon", "ecu_street"));
        game.Click("قطعات");
        game.Click("کامپیوتر موتور");
        game.Click("نصب");
        game.Expect("it coast 0 hds");
        game.Change(player => player.GiveParts("ecu_sport"));
        // Loads the changed record into the running game while the question is open. The question
        // was about the card that was in the middle before, so it may not stay up once another
        // card takes that place.
        PlayerData.Instance.loadPlayerData();
        game.ExpectGone("it coast 0 hds");
    }

    [Fact]
    public void A_refused_installation_leaves_the_spares_as_they_were()
    {
        using var game = new Journey().StartSignedIn(prepare: player =>
        {
            player.Park(1, "saloon", "ecu_street");
            player.GiveParts("ecu_sport");
        });
        // Empties the wallet after the game has started and without loading the player data again,
        // so the garage is not told before the player confirms.
        game.Change(player => player.Wallet.Money = 0);
        game.Click("قطعات");
        game.Click("کامپیوتر موتور");
        game.Click("نصب");
        game.Click("نصب کن");
        game.Click("انصراف");
        // The refused part is still there, and the fitted street unit has not been added beside
        // it.
        Assert.Equal(["ecu_sport"], game.Find<PlayerData>().ecu_preset.Select(spare => spare!.Name));
    }

    /// <summary>
    /// Both cases ask for the same rim change on the rear axle. The argument decides whether the
    /// installation requests fail, and so whether the axle must end up wholly changed or wholly as
    /// it was.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rim_that_rejects_the_tyre_is_fitted_only_after_the_stock_tyre_is_back(bool resetFails)
    {
        var slick = Part(PartCategory.tire, "tire_slick");
        // Splits the rims that are not default parts by whether they take the slick: true holds
        // those that do, false those that don't. First throws on an empty group, so the catalogue
        // must have at least one of each.
        var rims = Catalogue.Shipped.Parts[PartCategory.rim].Where(rim => !rim.defaultpart).ToLookup(rim => FittedCar.Takes(rim, slick));
        var (racing, plain) = (rims[true].First(), rims[false].First());
        using var game = new Journey().StartSignedIn(prepare: player =>
        {
            player.Park(1, "saloon", racing.Name, slick.Name);
            player.GiveParts(plain.Name);
        });
        game.Click("چرخ و ترمز");
        game.Picture("garage-wheels");
        game.Click("رینگ");
        game.Click("نصب");
        game.Picture("garage-axles");
        // Set just before the axle is chosen, so that the failures hit this change. A count of 0
        // lets the requests through.
        game.Server.Faults.Fail(RpcNames.InstallPart, resetFails ? 4 : 0);
        game.Click("محور عقب");
        if (resetFails)
            game.Click("انصراف");
        game.Seconds(1);

        // On success the rear axle has the plain rim and the stock tyre, with the racing rim back
        // in the spares. On failure the old pair stays and no racing rim is returned, so a rim is
        // never left with a tyre it rejects.
        Assert.Equal(
            resetFails ? (racing.Name, slick.Name, 0) : (plain.Name, "tire_stock", 1),
            game.Stored(player => (player.Car(1)[PartSlot.rrim], player.Car(1)[PartSlot.rtire], player.Count("rim_preset", racing.Name))));
        // Holds in both cases: choosing the rear axle must not touch the front one.
        Assert.Equal(racing, game.Find<carValues>().frim_preset);
    }

    [Fact]
    public void A_tyre_is_refused_on_the_axle_whose_rim_does_not_take_it_and_fitted_on_the_one_whose_rim_does()
    {
        var slick = Part(PartCategory.tire, "tire_slick");
        var rims = Catalogue.Shipped.Parts[PartCategory.rim].Where(rim => !rim.defaultpart).ToLookup(rim => FittedCar.Takes(rim, slick));
        using var game = new Journey().StartSignedIn(prepare: player =>
        {
            // Park puts the rejecting rim on the car and returns its record, on which the rear rim
            // is then replaced by one that takes the slick. The two axles therefore answer
            // differently to the same tyre.
            player.Park(1, "saloon", rims[false].First().Name).rrim_preset = rims[true].First().Name;
            player.GiveParts(slick.Name);
        });
        game.Click("چرخ و ترمز");
        game.Click("لاستیک");
        game.Click("نصب");
        game.Click("محور جلو");
        game.Expect("رینگ این محور این نوع لاستیک را نمی‌پذیرد.");
        game.Seconds(1);
        game.Click("نصب");
        game.Click("محور عقب");
        game.Seconds(1);

        // The front keeps its stock tyre, and the only slick has moved from the spares to the rear
        // axle, which leaves a count of 0.
        Assert.Equal(("tire_stock", slick.Name, 0), game.Stored(player =>
            (player.Car(1)[PartSlot.ftire], player.Car(1)[PartSlot.rtire], player.Count("tire_preset", slick.Name))));
    }

    [Fact]
    public void An_engine_swap_returns_the_old_engine_and_its_upgrades_with_badges()
    {
        using var game = new Journey().StartSignedIn(prepare: player =>
        {
            var record = player.Park(1, "saloon", "ecu_sport", "clutch_sport");
            (record.HavePlate, record.currentdamage) = (true, 0.6f);
            player.GiveParts("engine_rotary_1300");
        });
        var car = game.Find<carValues>();
        game.Click("تعویض موتور");
        game.Picture("garage-engine");
        game.Click("نصب");
        game.Click("نصب کن");
        game.Until(() => car.engine_preset.rotory);
        game.Press(Key.Escape);

        // Not every upgrade comes off with the old engine: the ECU falls back to stock while the
        // sport clutch stays. The damage of 0.6 is cleared and the plate is lost.
        Assert.Equal(("ecu_stock", "clutch_sport", 0, false),
            (car.ecu_preset.Name, car.clutch_preset.Name, car.currentdamage, car.HavePlate));
        // The swap costs a tenth of the new engine's value: one worth 50,000 would take 5,000 and
        // leave 25,000.
        Assert.Equal(30_000 - car.engine_preset.MoneyValue / 10, game.Stored(player => player.Wallet.Money));
        Assert.Equal((1, 1), game.Stored(player =>
            (player.Count("ecu_preset", "ecu_sport"), player.Count("engine_preset", "engine_i4_1600"))));
        // The returned ECU carries a badge in the parts list, and opening its category and coming
        // back is enough to clear it.
        game.Click("قطعات");
        game.Expect("جدید");
        game.Click("کامپیوتر موتور");
        game.Press(Key.Escape);
        game.ExpectGone("جدید");
    }

    [Fact]
    public void A_body_part_shows_on_the_car_stays_only_when_it_is_fitted_and_the_last_card_can_be_sold()
    {
        const string Rally = "saloon_frontAcc_rally";
        using var game = new Journey().StartSignedIn(prepare: player =>
        {
            player.Park(1, "saloon");
            player.Give(BodySlot.frontAcc.Key, Rally);
            // A front piece of another model, which the player can own and sell but cannot fit to
            // the saloon.
            player.Give(BodySlot.frontAcc.Key, Catalogue.Shipped.FindModel("offroad")![BodySlot.frontAcc][1].Name);
        });
        var car = game.Find<carValues>();
        game.Click("بدنه");
        // Opening the screen already puts the piece on the car as a preview. Leaving without
        // fitting has to take it off again, which the check after Escape proves.
        game.Until(() => car.frontAcc.Name == Rally);
        game.PictureAtEverySize("garage-body");
        game.Press(Key.Escape);
        Assert.Equal(Catalogue.NoBodyPart, car.frontAcc.Name);

        game.Click("بدنه");
        game.Press(Key.Left);
        game.Expect("این قطعه به این خودرو نمی‌خورد");
        game.Click("فروش");
        game.Click("بفروش");
        game.Seconds(1);
        game.Click("نصب");
        game.Click("نصب کن");
        game.Press(Key.Escape);

        Assert.Equal((Rally, Rally), (car.frontAcc.Name, game.Stored(player => player.Car(1)[BodySlot.frontAcc])));
        // One piece was sold and the other fitted, so none may remain in the stored items.
        Assert.Empty(game.Stored(player => player.Profile.Items(BodySlot.frontAcc.Key)));
    }

    [Theory]
    [InlineData(1, 0, "توقیف", false)]
    [InlineData(2, 0.9f, "تصادفی", true)]
    public void An_impounded_or_wrecked_car_is_not_driven(int state, float damage, string notice, bool takesParts)
    {
        // The targets of the tuple are evaluated from left to right before anything is assigned,
        // so Park has created the car by the time Car(1) looks it up. The damage argument is
        // stored in currenthealth.
        using var game = new Journey()
            .StartSignedIn(prepare: player => (player.Park(1, "muscle").stateInd, player.Car(1).currenthealth) = (state, damage));
        game.Expect(notice);
        game.Picture($"garage-state-{state}");
        // The dyno is closed in both states, while the parts stay open for the wrecked car only.
        Assert.Equal((false, takesParts), (game.CanClick("داینو"), game.CanClick("قطعات")));
    }

    /// <summary>
    /// The ! checks nothing at run time, so the name must exist in the catalogue under the given
    /// category.
    /// </summary>
    static partsPreset Part(PartCategory category, string name) => Catalogue.Shipped.FindPart(category, name)!;
}
