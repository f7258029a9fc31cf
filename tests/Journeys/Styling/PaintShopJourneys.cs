/*
 * Follows a paint job from the editors through saving, export as a code and import on a car.
 * StoredPaint and ShownPaint reduce the saved record and the car on screen to the same plain text
 * through PaintOf, so they can be compared directly. Stick, Save, Export and Import wrap the click
 * sequences, with the host clipboard carrying codes between them. Export and Import work from the
 * sharing tab, so a test opens that tab before calling them.
 */
using System.Text.Json.Nodes;
using Dandeh.Game.Garage;
using Dandeh.Game.Livery;
using Dandeh.Game.Scenes;
using Dandeh.Game.Scenes.Styling;
using Dandeh.Server.Rules;
using Dandeh.Server.Store;

namespace Dandeh.Journeys.Styling;

public sealed class PaintShopJourneys : IDisposable
{
    const string Applied = "paintjob has been applied to your car", Copied = "decal code has copied in your clipboard";

    readonly Journey game = new();

    carValues Car => game.Find<carValues>();

    string StoredPaint => PaintOf(game.Stored(player => player.Car(1)));

    /// <summary>
    /// The car on screen goes through its own save format and back, so it is compared in the same
    /// form as a stored record.
    /// </summary>
    string ShownPaint => PaintOf(saveCarValues.Parse(Car.SaveCarFileString()));

    public void Dispose() => game.Dispose();

    /// <summary>An angle is read back from an orientation, so its last digits may differ.</summary>
    static string PaintOf(CarSetup record)
    {
        // The rounded angles are written into the record that was passed in, so hand over one
        // whose exact angles are no longer needed.
        for (var slot = 0; slot < CarSetup.DecalCount; slot++)
            record.Decal(slot).Rotation = MathF.Round(record.Decal(slot).Rotation, 2);
        return SimpleAES.DecryptString(new decalPreset(record, null).ToCode());
    }

    static void ParkSaloon(Player player) => player.Park(1, "saloon");

    /// <summary>
    /// Opens the layer, then the catalogue, then picks the sticker; each further step is one click
    /// on an adjusting button, so naming a button three times presses it three times.
    /// </summary>
    void Stick(int layer, string catalogue, string sticker, params string[] steps)
    {
        foreach (var control in (string[])[$"لایهٔ {layer}", catalogue, sticker, .. steps])
            game.Click(control);
    }

    void Save()
    {
        game.Click("ثبت");
        game.Expect($"it costs  {PaintShopScene.Price} hds");
        game.Click("پرداخت");
        game.Seconds(2);
    }

    string Export()
    {
        game.Click("کپی کد");
        game.Expect(Copied);
        return game.Host.Clipboard;
    }

    void Import(string code, string answer)
    {
        // The clipboard must be filled before the paste button is clicked, since that is where the
        // game takes the code from.
        game.Host.Clipboard = code;
        game.Click("چسباندن");
        game.Click("زدن روی ماشین");
        game.Expect(answer);
        // Waiting for the answer to vanish keeps the next import from mistaking this message for
        // its own.
        game.ExpectGone(answer);
    }

    [Fact]
    public void A_paint_job_is_paid_for_shared_and_looks_the_same_on_a_second_account()
    {
        game.StartSignedIn(SceneNames.CityMap, ParkSaloon);
        game.Visit(SceneNames.PaintShop);
        Assert.False(game.CanClick("ثبت"));
        game.Click("آبی");
        game.Expect("R= 26   g= 90   b= 208");
        game.PictureAtEverySize("paint/colour");

        game.Click("کاور");
        game.Click("night_fade");
        game.Slide("پوشش", 0.8f);
        game.PictureAtEverySize("paint/materials");

        game.Click("برچسب");
        Stick(1, "طرح", "graphic_shards", "بزرگ‌تر", "به پایین", "ساعتگرد");
        game.Slide("آبی", 0);
        // One press of each button moves the sticker down by 0.1, scales it from 1 to 1.1 and
        // turns it from 0 to 355 degrees. With blue at zero, white becomes yellow.
        game.Expect("x=0.000   y=-0.100");
        game.Expect("x=1.100   y=1.100");
        game.Expect("355.0 °");
        game.Expect("R=255    G=255    B=0    A=100");
        game.Slide("گام جا", 0.5f);
        Stick(2, "نشان", "logo_wolf", "به چپ", "به بالا", "روی شیشه هم");
        Stick(10, "اسپانسر", "sponsor_tondar", "به چپ", "کوچک‌تر", "کوچک‌تر", "کوچک‌تر");
        game.PictureAtEverySize("paint/stickers");
        Save();

        var stored = game.Stored(player => player.Car(1));
        // The colour shown as 26, 90, 208 is stored in hexadecimal as 1A, 5A, D0, followed by full
        // opacity.
        Assert.Equal(("#1A5AD0FF", "night_fade", "#FFFF00FF"), (stored.carcolor, stored.materialSprite, stored.colordecal_1));
        Assert.Equal((true, "#FFFFFFFF", "sponsor_tondar"), (stored.glass2, stored.colordecal_2, stored.spritedacal_10));
        Assert.Equal(30000 - PaintShopScene.Price, game.Stored(player => player.Wallet.Money));
        // With the paint saved there is nothing left to pay for, so saving is disabled as it was
        // at the start.
        Assert.False(game.CanClick("ثبت"));

        game.Click("اشتراک");
        var (code, painted) = (Export(), StoredPaint);
        game.PictureAtEverySize("paint/share");
        var keys = JsonNode.Parse(SimpleAES.DecryptString(code))!.AsObject().Select(pair => pair.Key).ToList();
        // Pins the layout of the shared code, its number of keys and their order, with the expiry
        // date last.
        Assert.Equal((85, "carcolor", "spritedacal_10", "expireDate"), (keys.Count, keys[0], keys[72], keys[84]));

        game.Prepare("reza", ParkSaloon);
        game.Quit();
        game.StartAs("reza", SceneNames.PaintShop);
        game.Click("اشتراک");
        Import(code, Applied);
        game.Picture("paint/imported");
        // Opening the editors must not overwrite the imported paint with their own control values;
        // the comparison after saving would reveal it.
        foreach (var editor in new[] { "رنگ", "کاور", "برچسب" })
            game.Click(editor);
        Save();
        Assert.Equal(painted, StoredPaint);
    }

    [Fact]
    public void A_bad_code_changes_nothing_and_a_late_answer_outlasts_an_open_editor()
    {
        game.StartSignedIn(SceneNames.PaintShop, ParkSaloon);
        game.Click("زرد");
        game.Click("اشتراک");
        game.Slide("اعتبار کد", 1);
        game.Expect("expire in 5 min");
        var code = Export();
        game.Click("برگرداندن");
        var factory = ShownPaint;
        Assert.Equal(StoredPaint, factory);

        // Decrypts the good code, replaces one value and encrypts it again, so a refusal is caused
        // by that value and not by a damaged envelope.
        string Forged(string key, JsonNode? value)
        {
            var json = JsonNode.Parse(SimpleAES.DecryptString(code))!;
            json[key] = value;
            return SimpleAES.EncryptString(json.ToJsonString());
        }
        // The samples fail at different depths: unreadable or shortened text, valid encryption
        // around the wrong JSON, extreme nesting, and single fields with a missing, impossible or
        // wrongly typed value.
        string[] garbage =
        [
            "", "not a code", code[..64], SimpleAES.EncryptString("[]"), "@@@@ not base 64 @@@@", new string('A', 20_000),
            SimpleAES.EncryptString(new string('[', 5000) + new string(']', 5000)), SimpleAES.EncryptString("{\"carcolor\":\"#FFF\""),
            Forged("expireDate", null), Forged("expireDate", "2099-13-45 99:99:99"), Forged("glass10", "yes"),
            Forged("scaledecal_10x", 1e60), Forged("rotationdecal_1", "NaN"), Forged("carcolor", 7), Forged("spritedacal_3", 12),
        ];
        foreach (var bad in garbage)
            Import(bad, "this code is invalid");
        // Import waits until the message has gone, so the steps are repeated by hand to photograph
        // it while it is visible.
        game.Host.Clipboard = "not a code";
        game.Click("چسباندن");
        game.Click("زدن روی ماشین");
        game.Expect("this code is invalid");
        game.Picture("paint/code-invalid");
        Assert.Equal(factory, ShownPaint);

        game.Host.Clipboard = Forged("spritedacal_1", "../icons/car");
        game.Click("چسباندن");
        // The request for the time is held back while the clock keeps running. The colour editor
        // can then be opened before the answer arrives, and the clock setting is restored once the
        // answer is released.
        game.ClockWaitsForServer = false;
        game.Server.Faults.Hold(RpcNames.GetServerTime);
        game.Click("زدن روی ماشین");
        game.Click("رنگ");
        game.Server.Faults.Release(RpcNames.GetServerTime);
        game.ClockWaitsForServer = true;
        // The colour from the code wins over the editor that was open when the answer came.
        game.Expect("R= 247   g= 197   b= 30");
        // A sticker name pointing outside the sticker folder does not spoil the import; the layer
        // just stays without a picture.
        Assert.Null(Car.DecalLayers[0].Sprite);

        game.Click("برگرداندن");
        game.Click("اشتراک");
        // The code was made to last five minutes, so six put it past its end.
        game.Calendar.Advance(TimeSpan.FromMinutes(6));
        Import(code, "this code is expired");
        game.Server.Faults.Fail(RpcNames.GetServerTime, 100);
        // The expired code is still in the field, so no new paste is needed. This time the answer
        // is a connection error, because the server's time cannot be fetched.
        game.Click("زدن روی ماشین");
        game.Expect("Could not connect to the server.", seconds: 30);
        Assert.Equal(factory, ShownPaint);
    }

    [Fact]
    public void Premium_stickers_and_locked_codes_are_not_passed_on_until_the_paint_is_restored()
    {
        game.StartSignedIn(SceneNames.PaintShop, player =>
        {
            ParkSaloon(player);
            // Grants the stickers of levels 1 to 60, so that the number held can be compared with
            // the premium pictures shipped with the game.
            for (var level = 1; level <= 60; level++)
                player.GrantLevelSticker(level);
        });
        game.Click("برچسب");
        Assert.Equal(Content.Paths<Sprite>("decals/").Count(path => path.Contains("premium")), game.Find<decalInstaler>().premiums.Count);
        // The count alone would also be met by empty entries, so each one must hold a loaded
        // sticker.
        Assert.All(game.Find<decalInstaler>().premiums, Assert.NotNull);
        Stick(1, "ویژه", "premium_simorgh");
        game.Picture("paint/premium");
        game.Click("اشتراک");
        Assert.False(game.CanClick("کپی کد"));
        game.Picture("paint/locked");

        game.Click("بازگشت به رنگ کارخانه");
        game.Click("گیرنده نتواند پخش کند");
        // Export runs first, as the argument, and leaves the locked code on the clipboard; Import
        // then applies it to the same car.
        Import(Export(), Applied);
        Save();
        Assert.True(game.Stored(player => player.Car(1).decalLock));
        Assert.False(game.CanClick("کپی کد"));
        // Restoring the factory paint lifts the block on sharing straight away, before anything is
        // saved.
        game.Click("بازگشت به رنگ کارخانه");
        Assert.True(game.CanClick("کپی کد"));

        // The restored paint has not been paid for, so leaving now must bring up the question
        // about unsaved changes.
        game.Press(Key.Escape);
        game.Expect("تغییرها ثبت نشده‌اند");
    }
}
