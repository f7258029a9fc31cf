/*
 * Exercises the developer tools one at a time: sprite capture and export, hierarchy merging,
 * preset helpers, logging, the g-force meter, graphs and file saving. xUnit builds the class anew
 * for each test case, so each case starts with its own TestWorld and Dispose ends it. Tools that
 * react to frames or physics steps are added to that world, which the test then advances before it
 * reads a result. The others are plain calls whose return value or written files are compared
 * directly.
 */
using Dandeh.Game.DevTools.Files;
using Dandeh.Game.DevTools.Logs;
using Dandeh.Game.DevTools.Overlays;
using Dandeh.Game.DevTools.Presets;
using Dandeh.Game.DevTools.Sprites;

namespace Dandeh.Game.Tests.DevTools;

public sealed class DevToolTests : IDisposable
{
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(20, 200, 2, 2048, 102.2f)]
    [InlineData(1, 100, 2, 104, 100)]
    [InlineData(0, 100, 0, 1, 100)]
    public void A_capture_is_thinned_until_it_fits(float metres, float asked, int padding, int width, float density)
    {
        // Twenty metres at 200 would need 4000 pixels plus 2 of padding on each side, so the
        // density falls to (2048 - 4) / 20 = 102.2. One metre at 100 fits as 104, and a width of
        // zero still yields one pixel.
        var frame = SpriteCapture.CalculateOutputSize(new(metres, 1), asked, padding, maxTextureSize: 2048);
        Assert.Equal(width, frame.Width);
        Assert.Equal(density, frame.PixelsPerUnit, tolerance: 0.001f);
    }

    [Fact]
    public void Straight_alpha_undoes_the_multiplication()
    {
        // Each colour byte is multiplied by 255 / alpha: at alpha 128, 64 becomes 128, while 200
        // would reach 398 and stops at 255. Alpha 0 clears the colour instead of dividing by zero,
        // and alpha 255 leaves it as it is.
        byte[] pixels = [64, 0, 200, 128, 9, 9, 9, 0, 1, 2, 3, 255];
        SpriteCapture.ConvertPremultipliedToStraightAlpha(pixels);
        Assert.Equal([128, 0, 255, 128, 0, 0, 0, 0, 1, 2, 3, 255], pixels);
    }

    /// <summary>
    /// The leading Assets and the ".." are dropped rather than resolved, so Exports survives, and
    /// only the last segment of the file name is kept. When nothing usable is left, the default
    /// folder and name step in.
    /// </summary>
    [Theory]
    [InlineData("Assets\\Exports\\..\\Cars", "Car/Side.final.png", "Exports/Cars/Side.final.png")]
    [InlineData("/..", " ", "ExportedSprites/SpriteComposite.png")]
    public void An_export_stays_in_the_data_folder(string folder, string name, string expected) => Assert.Equal(
        Path.GetFullPath(expected, App.DataFolder),
        new SpriteRendererPngExporter { outputSubfolder = folder, outputFileName = name }.BuildOutputPath());

    [Fact]
    public void A_refused_merge_changes_nothing_and_frees_its_button()
    {
        var (outer, inner, button, told) = (new SpriteRenderer(), new SpriteRenderer(), world.Add(new Button()), "");
        Stage.Add(new Node("outer").With(outer).Add(new Node("inner").With(inner)));
        // The null and the repeated root must not hide the real conflict, which is that inner is a
        // child of outer.
        var merger = world.Add(new SpriteHierarchyRuntimeMerger { mergeRoots = [null, inner, inner, outer], mergeButton = button });
        merger.onMergeFailed.Add(message => told = message);
        button.Clicked.Fire();
        // The merge runs over later frames, so the button is locked straight after the click and
        // freed only once the failure has been reported.
        Assert.False(button.Interactable);
        world.Frames(2);
        Assert.Equal("Merge roots must be independent. 'inner' and 'outer' are nested.", told);
        Assert.True(button.Interactable && !merger.IsMerging && !inner.IsDestroyed);
        world.Logged.Clear();
    }

    [Fact]
    public void A_name_from_the_XML_cannot_leave_the_output_folder()
    {
        var (xml, output) = (Path.Combine(App.DataFolder, "parts.xml"), Path.Combine(App.DataFolder, "a", "b"));
        SafeFile.Write(xml, Content.Load<TextFile>("samples/bodyparts")!.Text.Replace("Low Wing", "/../../escaped"));
        new xmlTobpp { xmlPath = xml, destenition = output }.doIt();
        // The search starts one folder above the output to catch a file that climbed one level;
        // one that climbed two would leave fewer than the four expected.
        var written = Directory.GetFiles(Path.Combine(App.DataFolder, "a"), "*", SearchOption.AllDirectories);
        Assert.Equal([output, output, output, output], written.Select(Path.GetDirectoryName));
    }

    [Fact]
    public void The_preset_helpers_keep_to_their_bounds()
    {
        CARaNDKeyPreset Car(string name, int cost) => new() { Name = name, CP = new() { cost = cost, costRepair = 300 } };
        CARaNDKeyPreset[] keys = [new(), new(), new(), new()];
        CARaNDKeyPreset[] cars = [Car("a", 800), Car("b", 4700), Car("c", 99700)];
        // Cost and repair count together, and a sum equal to a price belongs to the next band: a
        // is 1100 and falls under 5000, b is exactly 5000 and falls under 20000, and c at 100000
        // is past the last band.
        new uslessCode { cars = cars, keys = keys, prices = [1000, 5000, 20000, 100000] }.doIt();
        Assert.Equal([[], ["a"], ["b"], []], [keys[0].type1, keys[1].type2, keys[2].type3, keys[3].type4]);

        var hood = new bodyPartsPreset { Name = "hood", org = "cars/parts/hood_a", light = "parts/hood_a-L" };
        (hood.cost, hood.weight, hood.safety) = (11, 5, 1);
        new chng { bpps = [hood] }.doIt();
        // The folder is cut from org, a light already given is kept, and the empty brake light is
        // named after org.
        Assert.Equal(("hood_a", "parts/hood_a-L", "hood_a-BL"), (hood.org, hood.light, hood.brakelight));
        // The cost of 11 exceeds its maximum of 10, while a weight equal to its maximum is not
        // reported.
        var check = new ppCodeAdder { bpp = [hood], priceMax = 10, weightMax = 5 };
        check.bppCheck();
        Assert.Equal(["hood  :price|", "hood  :health|"], check.checkResault);
    }

    [Fact]
    public void The_logger_drops_its_oldest_lines_and_the_console_starts_afresh()
    {
        var (logger, console) = (world.Add(new GameLogger { maxEntries = 10 }), world.Add(new LogConsole { logLimit = 100 }));
        string[] shown = [];
        console.LinesChanged.Add(lines => shown = [.. lines.Select(line => line.Text)]);
        for (var line = 1; line <= 102; line++)
            Log.Info($"{line}");
        console.HandleLog(new(LogLevel.Error, "dropped", ""));
        world.Frames();
        // A maxEntries of 10 is raised to 100, so of 102 lines the ids 3 to 102 remain. The
        // console instead empties itself on passing its limit, which leaves only the last line.
        Assert.Equal(Enumerable.Range(3, 100), logger.GetSnapshot().Select(entry => (int)entry.id));
        Assert.Equal(["102"], shown);
    }

    [Fact]
    public void A_steady_acceleration_makes_no_false_peak()
    {
        var body = world.Add(new RigidBody { UseGravity = false });
        var meter = body.Node.Attach(new GForceDisplay());
        world.Add(new Push(body));
        world.Seconds(1);
        // The body has no vertical acceleration and gravity is off, yet the meter reads 1 because
        // it counts standing weight. The forward peak must equal the steady half g, so the jump
        // from rest may not register as a spike.
        Assert.Equal(1, meter.currentGy, tolerance: 0.001f);
        Assert.Equal(0.5f, meter.maxGz, tolerance: 0.001f);
    }

    [Fact]
    public void A_graph_sorts_its_ranges_and_keeps_points_on_its_edge()
    {
        var graph = new RuntimeGraphGraphic();
        graph.SetGraphData([], new(5, 0), new(3, 3), new());
        // Reversed limits are swapped, and the empty range from 3 to 3 is widened by one. The
        // point (10, 20) is then held to (5, 4), which is the right edge and, as y runs downwards,
        // 0.
        Assert.Equal((new Vector2(0, 5), new Vector2(3, 4)), (graph.xRange, graph.yRange));
        Assert.Equal(new(100, 0), graph.DataToUI(new(10, 20), new(0, 0, 100, 50)));
    }

    [Fact]
    public void A_failed_save_keeps_the_old_file_and_a_file_cannot_choose_its_types()
    {
        var (list, path) = (new DataClass { Data = { 1, 2L, "سه", null } }, Path.Combine(App.DataFolder, "list"));
        Assert.True(list.Save(path));
        // A list that contains itself cannot be written, which forces the second save to fail
        // while the first file exists.
        list.Data.Add(list.Data);
        Assert.False(list.Save(path));
        Assert.True(list.Load(path));
        File.WriteAllText(path, """{"list":[{"System.Diagnostics.Process":{}}]}""");
        Assert.False(list.Load(path));
        // The refused load leaves the data from the earlier load in place.
        Assert.Equal([1, 2L, "سه", null], list.Data);
    }

    [Fact]
    public void A_full_disk_is_known_by_its_code()
    {
        // The message alone must not count; on Linux, /dev/full supplies a genuine error, since
        // every write to it fails for lack of space.
        Assert.False(SaveLoadAssetBundleManager.IsDiskFull(new IOException("Disk full")));
        if (OperatingSystem.IsLinux())
            Assert.True(SaveLoadAssetBundleManager.IsDiskFull(Assert.Throws<IOException>(() => File.WriteAllText("/dev/full", "x"))));
    }

    sealed class Push(RigidBody body) : Component
    {
        /// <summary>
        /// Scaling by mass gives half a g whatever the body weighs.
        /// </summary>
        protected override void OnStep() => body.AddForce(new(0, 0, body.Mass * 9.81f / 2));
    }
}
