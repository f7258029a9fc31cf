/*
 * Walks through the body shop and the rim shop, checking that a preview stays a preview until it
 * is paid for. Show steers the body shop by keyboard to a slot and part, and Drawn reads what the
 * car on screen then wears. Stored data is read separately through Money and game.Stored, so
 * screen and server are compared and not assumed equal. Both tests carry their purchases forward,
 * so later amounts depend on earlier steps.
 */
using Dandeh.Game.Core;
using Dandeh.Game.Garage;
using Dandeh.Game.Scenes;
using Dandeh.Game.Shops;
using Dandeh.Server.Rules;

namespace Dandeh.Journeys.Styling;

public sealed class BodyAndRimShopJourneys : IDisposable
{
    const string Spoiler = "saloon_spoiler_duck";

    readonly Journey game = new();

    carValues Car => game.Find<carValues>();

    bodyPartShop Shop => game.Find<bodyPartShop>();

    long Money => game.Stored(player => player.Wallet.Money);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Reads the part from the car's controller and not from the shop, so it reports what is fitted
    /// to the model.
    /// </summary>
    string Drawn(BodySlot slot) => Car.Controller(slot).bpp!.Name;

    void Show(BodySlot slot, int part)
    {
        // The slot has to be reached before the part, because the part index belongs to the list
        // of the current slot. Down raises the slot and Left raises the part index.
        game.StepUntil(() => Shop.CAT == slot, () => game.Press(Shop.CAT < slot ? Key.Down : Key.Up));
        game.StepUntil(() => Shop.sss.Current == part, () => game.Press(Shop.sss.Current < part ? Key.Left : Key.Right));
        game.Seconds(0.6f);
        Assert.Equal(Car.cp[slot].Count(), Shop.sss.Content.Children.Count);
    }

    [Fact]
    public void A_previewed_spoiler_comes_off_again_and_a_bought_one_stays()
    {
        game.StartSignedIn(SceneNames.CityMap, player => player.Park(1, "saloon"));
        game.Visit(SceneNames.BodyShop);
        Show(BodySlot.fbumper, 1);
        game.PictureAtEverySize("body/bumper");
        Show(BodySlot.spoiler, 1);
        Assert.Equal(("saloon_fbumper", Spoiler), (Drawn(BodySlot.fbumper), Drawn(BodySlot.spoiler)));

        game.Click("لوکس");
        game.Expect("این کارگاه این قطعه را نصب نمی‌کند");
        // Switching to a workshop that does not fit this part takes the preview off the car;
        // switching back puts it on again.
        Assert.Equal("none", Drawn(BodySlot.spoiler));
        game.Picture("body/other-workshop");
        game.Click("مسابقه");
        Assert.Equal(Spoiler, Drawn(BodySlot.spoiler));
        game.Press(Key.Escape);
        game.Arrive(SceneNames.CityMap);
        game.Visit(SceneNames.BodyShop);
        // Leaving without paying drops the preview and leaves the starting 30000 untouched.
        Assert.Equal(("none", 30000), (Drawn(BodySlot.spoiler), Money));

        Show(BodySlot.spoiler, 1);
        game.Click("خرید و نصب");
        game.Expect("it coast 2400 hds");
        game.Settle();
        game.Picture("body/question");
        game.Click("پرداخت");
        game.Expect("روی ماشین شماست");
        game.Seconds(2);
        Show(BodySlot.rwide, 1);
        game.Expect("change spoiler or cargo room");
        game.Picture("body/locked");
        // The spoiler survives a visit to the locked slot, and 30000 less 2400 leaves 27600.
        Assert.Equal((Spoiler, Spoiler, 27600), (Drawn(BodySlot.spoiler), game.Stored(player => player.Car(1).spoiler), Money));

        game.Change(player => player.Wallet.Money = 800);
        // The wallet was changed in storage, so the running game has to take up the new amount
        // before it can refuse to offer payment.
        PlayerData.Instance.getvalues();
        Show(BodySlot.RearAcc, 1);
        game.Click("خرید و نصب");
        game.Expect("you need 100 hds to install this part");
        Assert.False(game.CanClick("پرداخت"));
    }

    [Fact]
    public void A_rim_is_bought_by_brand_and_a_refused_one_is_not_kept()
    {
        game.StartSignedIn(SceneNames.CityMap, player => player.Wallet.Coins = 4);
        game.Visit(SceneNames.RimShop);
        game.PictureAtEverySize("rims/brands");
        game.Click("آذر");
        game.Settle();
        game.Press(Key.Left);
        game.Seconds(0.6f);
        game.PictureAtEverySize("rims/coins");
        game.Click("خرید");
        game.Expect("you need 7   coins");
        game.Click("انصراف");
        game.Click("بستن");

        game.Click("پارس‌چرخ");
        game.Expect("900  hds");
        game.Click("خرید");
        game.Click("پرداخت");
        game.Seconds(2);
        game.Picture("rims/bought");
        Assert.Equal(29100, Money);

        // Here the game is not told of the change, so it still offers payment and the refusal
        // comes after the click.
        game.Change(player => player.Wallet.Money = 0);
        game.Click("خرید");
        game.Click("پرداخت");
        game.Expect("تلاش دوباره");
        game.Click("انصراف");
        game.Settle();
        // The list still holds one rim: the first purchase stays, and the refused second one adds
        // nothing.
        Assert.Equal(["pars-five"], PlayerData.Instance.rim_preset.Select(rim => rim!.Name));
    }
}
