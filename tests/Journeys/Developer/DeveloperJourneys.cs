/*
 * Plays the developer tools as a user would, with keys and clicks on visible labels, and then
 * checks both the screen and the live objects behind it. Every test builds its own Journey; all
 * but the first set Developer before StartSignedIn, and that first one proves the tools are absent
 * without it. What the tools write is read back from disk and parsed again, so a file that merely
 * exists does not pass. The helpers at the end supply a fuelled car, a web server for one request
 * and a measure of how far two pictures differ.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using Dandeh.Game.DevTools.Logs;
using Dandeh.Game.DevTools.Overlays;
using Dandeh.Game.DevTools.Sprites;
using Dandeh.Game.Garage;
using Dandeh.Game.Scenes;
using Dandeh.Server.Rules;
using Dandeh.Server.Store;

namespace Dandeh.Journeys.Developer;

public sealed class DeveloperJourneys
{
    [Fact]
    public void A_player_has_none_of_the_tools()
    {
        using var game = new Journey().StartSignedIn();
        // In the developer tests below, F1 brings up the console and F2 the tools, so the same
        // keys must do nothing here.
        game.Press(Key.F1, Key.F2);
        Assert.False(game.CanClick("ابزار توسعه") || game.Sees("Console") || game.Sees("Tools"));
        Assert.Empty(Stage.SceneNames.Intersect([SceneNames.Developer, SceneNames.Gallery]));
        Assert.Null(GameLogger.Instance);
    }

    [Fact]
    public void A_merged_car_looks_the_same_and_is_exported_on_a_clear_ground()
    {
        using var game = new Journey { Developer = true }.StartSignedIn(SceneNames.Developer);
        game.Seconds(1);
        var before = game.Picture("developer/layers");
        // The root is fetched before the click, because the check on its children needs the same
        // object after the merge.
        var root = game.Find<SpriteHierarchyRuntimeMerger>().mergeRoots[0]!;
        game.Click("ادغام در یک تصویر");
        game.Expect("یک تصویر شدند");
        game.Frames(2);
        Assert.Empty(root.Node.Children);
        // The children are gone by now, so the picture has to prove that the car still looks the
        // same. At most 0.2 % of the colour values in the compared area may have moved by more
        // than 48.
        Assert.InRange(ShareChangedOnFloor(before, game.Picture("developer/merged")), 0, 0.002);

        game.Click("ذخیرهٔ PNG");
        game.Expect(".png");
        game.PictureAtEverySize("developer/exported");
        var png = Texture.Decode(File.ReadAllBytes(game.Find<SpriteRendererPngExporter>().LastExportPath!))!;
        // ReadPixels gives four values per pixel with alpha last, so keeping index 3, 7, 11 and so
        // on leaves one entry per pixel, addressed as row * Width + column.
        var alpha = png.ReadPixels().Where((_, index) => index % 4 == 3).ToArray();
        Assert.InRange(png.Width, 700, 1400);
        // The corner must be clear and a point on the car solid. The division by 10 comes before
        // the multiplication by Width, so the index starts on a whole row: a height of 400 gives
        // row 120, then half a width across.
        Assert.Equal((0, 255), (alpha[0], alpha[png.Height * 3 / 10 * png.Width + png.Width / 2]));
        // The last quarter of the entries is the bottom quarter of the rows. A single pixel of
        // ground or shadow left there fails the test.
        Assert.All(alpha[(alpha.Length * 3 / 4)..], below => Assert.Equal(0, below));
    }

    [Fact]
    public void The_preset_tools_write_files_that_the_catalogue_loads_and_the_other_pages_work()
    {
        using var game = new Journey { Developer = true }.StartSignedIn(SceneNames.Developer, ParkSaloon);
        game.Click("پیش‌تنظیم‌ها");
        string[] jobs =
            ["تبدیل XML", "پخش خودروها", "برداشتن مقدارهای موتور", "اعمال تنظیم", "افزودن سایه", "بررسی سقف‌ها", "نوشتن فایل‌ها"];
        // The order counts: writing the files is clicked last, after the jobs whose results should
        // be in them.
        Array.ForEach(jobs, job => game.Click(job));
        game.PictureAtEverySize("developer/presets");

        var written = ContentFolders.Scan(Path.Combine(game.DataFolder, "Presets"), ".json");
        // The written files are loaded on top of the shipped ones. The extension is put back on
        // the catalogue path, while the text is read from the full path in File.
        var loaded = new Catalogue(
            [.. Catalogue.ShippedFiles(), .. written.Select(file => (file.Path + ".json", File.ReadAllText(file.File)))]);
        var bumper = loaded.FindBodyPart("sample FBUMPER fbumper_ventedPars Street")!;
        Assert.Equal((1200, 11, "fbumper_vented-BL", "rimBrands/pars", ""),
            (bumper.cost, bumper.layer, bumper.brakelight, bumper.logo, bumper.usablefor));
        Assert.True(bumper is { lab1: true, lab2: true, lab3: false, position.X: 0.1f, scale.Z: 1 });
        Assert.All(loaded.Models, model => Assert.Equal(4000, model.DefaultRecord().ttrpm));
        Assert.Contains("car_saloon", loaded.Keys[0].type1);
        Assert.Equal("pars-five", loaded.StockPart(PartCategory.rim).RimShadowspritestring);
        // Without this the check for 4000 above would prove little: the shipped saloon must still
        // have another value, so the 4000 came from the written files.
        Assert.NotEqual(4000, Catalogue.Shipped.FindModel("saloon")!.DefaultRecord().ttrpm);

        game.Click("فایل‌ها");
        game.Click("بستهٔ نمونه");
        game.Until(() => Stage.Root.Find("rims.layout") is not null);
        // Port 0 lets the system pick a free port, so test runs cannot collide. The number is
        // known once Start has run, which is why the address is built after it.
        using (var web = new TcpListener(IPAddress.Loopback, 0))
        {
            web.Start();
            var bundle = File.ReadAllBytes(Path.Combine(game.DataFolder, "sample.bundle"));
            // Accepting a client blocks, so the server runs on another thread while this one goes
            // on driving the game.
            Task.Run(() => ServeOnce(web, bundle));
            game.Fill("نشانی بسته", $"http://{web.LocalEndpoint}/sample");
            game.Click("دریافت");
            var copy = Path.Combine(game.DataFolder, "downloaded.bundle");
            game.Eventually(() => File.Exists(copy));
            Assert.Equal(bundle, File.ReadAllBytes(copy));
        }

        game.Click("شیء");
        game.Expect("دنده، یک، دو، سه");
        game.PictureAtEverySize("developer/files");

        game.Click("کاوشگرها");
        game.Click("پخش از جای لغزنده");
        game.Hold(Key.Right);
        game.Seconds(1);
        // One second of the held key moves the probe about one unit. Single also fails the test if
        // there is no probe or more than one.
        Assert.Equal(1, Stage.Root.GetAllInChildren<Game.DevTools.Probes.acc>().Single().Node.LocalPosition.X, tolerance: 0.1f);
        game.Picture("developer/probes");
    }

    [Fact]
    public void The_console_collapses_and_clears_and_a_log_from_many_threads_is_exported_whole()
    {
        using var game = new Journey { Developer = true }.StartSignedIn();
        game.Press(Key.F1);
        game.Click("Clear");
        Array.ForEach(["same", "same", "other", "same"], Log.Warning);
        game.Until(() => game.Texts.Count(text => text == "same") == 3);
        game.Click("Collapse");
        // Collapsing joins neighbours with the same text: same, same, other, same becomes same,
        // other, same, which leaves two and not one.
        game.Until(() => game.Texts.Count(text => text == "same") == 2);
        game.PictureAtEverySize("developer/console");
        game.Click("Clear");
        game.ExpectGone("same");
        game.Click("Close");

        // Empties the log first, so that the four warnings above do not add to the 4 × 500 = 2000
        // counted below.
        GameLogger.Instance!.ClearLogs();
        Thread[] writers =
            [.. Enumerable.Range(0, 4).Select(_ => new Thread(() => Enumerable.Repeat("سلام", 500).ToList().ForEach(Log.Warning)))];
        Array.ForEach(writers, writer => writer.Start());
        // All writers must have finished before the export, or the file could hold fewer than 2000
        // lines.
        Array.ForEach(writers, writer => writer.Join());
        game.Press(Key.F2);
        game.Click("ذخیرهٔ گزارش");
        game.Expect("game_logs_");
        var file = JsonNode.Parse(File.ReadAllText(GameLogger.Instance.LastExportPath!))!;
        var warnings = file["categories"]!["warnings"]!.AsArray();
        Assert.Equal(2000, (int)file["summary"]!["warnings"]!);
        // The summary alone could be right while lines were lost or repeated. 2000 different ids
        // show that each write kept its own entry.
        Assert.Equal(2000, warnings.DistinctBy(line => (long)line!["id"]!).Count());
        Assert.Equal(4, warnings.DistinctBy(line => (int)line!["threadId"]!).Count());
        Assert.Equal((string)file["metadata"]!["exportedAtUtc"]!, (string)warnings[0]!["writtenToFileAtUtc"]!);
    }

    [Fact]
    public void The_instruments_follow_the_car_onto_the_road()
    {
        using var game = new Journey { Developer = true }.StartSignedIn(prepare: ParkSaloon);
        game.Press(Key.F2);
        // Switched on here and looked up after the change of scene, which shows that the
        // instruments live through it.
        Array.ForEach(["نمودار سرعت", "شتاب‌سنج", "آزمون لاستیک", "مسافت و بیشینهٔ سرعت"], name => game.Click(name));
        game.PictureAtEverySize("developer/instruments");
        game.Press(Key.F2);
        game.Click("جادهٔ تست");
        game.Arrive(SceneNames.TestRoad);
        game.Seconds(2);
        var meter = game.Find<GForceDisplay>();
        // A car that has settled feels its own weight, so the vertical reading is 1 g and not 0.
        Assert.Equal(1, meter.currentGy, tolerance: 0.05f);

        game.Hold(Key.D);
        game.Seconds(7);
        Assert.InRange(meter.maxGz, 0.1f, 1);
        Assert.InRange(game.Find<RuntimeGraphUI>().points[^1].Y, 30, 100);
        game.Slide("آج جلو", 80);
        game.Slide("چسبش جلو", 2);
        game.Click("اعمال روی لاستیک‌ها");
        var wheels = game.Find<carValues>().vc.powertrain.wheels;
        // The sliders take effect through the button, so the wheels are read after it. Tread is
        // checked on one wheel and grip on another, with room for the coarseness of a slider.
        Assert.Equal(80, wheels[1].tirepercent, tolerance: 1);
        Assert.Equal(2, wheels[0].frictionNumber, tolerance: 0.05f);
        game.PictureAtEverySize("developer/driving");
    }

    /// <summary>
    /// The first field is the litres in the tank. It is set while the player is being prepared,
    /// before the game shows the car.
    /// </summary>
    static void ParkSaloon(Player player) => player.Park(1, "saloon").currentFuelDet = "20,1,1,1,1,1,1";

    static void ServeOnce(TcpListener web, byte[] body)
    {
        using var client = web.AcceptTcpClient();
        using var request = new StreamReader(client.GetStream());
        // Reads the request up to the blank line that ends its header; a closed connection gives
        // null and ends the loop as well.
        while (request.ReadLine() is { Length: > 0 }) { }
        // Content-Length tells the client where the body ends. The body is appended as raw bytes,
        // since passing it through the ASCII encoder would spoil it.
        client.GetStream().Write([.. Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\n\r\n"), .. body]);
    }

    /// <summary>The panels, which tell of the merge, lie in the right third.</summary>
    static double ShareChangedOnFloor(Texture before, Texture after) => before.ReadPixels().Zip(after.ReadPixels())
        .Where((_, index) => index / 4 % before.Width < before.Width * 0.63)
        .Average(pair => Math.Abs(pair.First - pair.Second) > 48 ? 1 : 0);
}
