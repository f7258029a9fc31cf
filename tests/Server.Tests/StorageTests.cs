/*
 * Tests stored objects, profiles, system data and leaderboards against what a client may read and
 * write. Players go through Store and Fetch, the Nakama client or the SaveTransaction call, while
 * Server.Edit and sara.Edit change the state from the server's side. Most tests send something the
 * server must refuse or correct, then read the state back to see that it held. DatabaseBytes and
 * Sized measure and build data for the size limits.
 */
using Nakama;

namespace Dandeh.Server.Tests;

public sealed class StorageTests : ServerTest
{
    [Fact]
    public async Task Permissions_decide_who_reads_lists_writes_and_deletes()
    {
        var (sara, reza) = (await Join(), await Join("reza"));
        // The key is named after reza, but sara writes and owns the object: it marks how far she
        // has read in their chat.
        var (marker, device) = (StorageKeys.LastRead(reza.Id), """{"Deviceid":"a1","ramMB":8192}""");
        await sara.Store(StorageKeys.Chat, marker, """{"lastReadTime":"سلام \"دوست\""}""");
        // Read permission 1 keeps the device to its owner; the marker above has the default, which
        // others may read.
        await sara.Store(StorageKeys.ClientInfo, StorageKeys.Device, device, read: 1);

        Assert.Equal("""{"lastReadTime":"سلام \"دوست\""}""", await reza.Fetch(StorageKeys.Chat, marker, sara.Id));
        // A forbidden read looks like a missing object and not like an error.
        Assert.Null(await reza.Fetch(StorageKeys.ClientInfo, StorageKeys.Device, sara.Id));
        Assert.Equal(device, await sara.Fetch(StorageKeys.ClientInfo, StorageKeys.Device, sara.Id));
        // An empty user id lists the collection across its owners, so reza finds sara's marker.
        Assert.Equal(marker, (await Client.ListUsersStorageObjectsAsync(reza.Session, StorageKeys.Chat, "", 100)).Objects.Single().Key);
        Assert.Empty((await Client.ListUsersStorageObjectsAsync(reza.Session, StorageKeys.ClientInfo, sara.Id, 100)).Objects);
        Assert.Single((await Client.ListUsersStorageObjectsAsync(sara.Session, StorageKeys.ClientInfo, sara.Id, 100)).Objects);

        StorageObjectId[] note = [new() { Collection = StorageKeys.Chat, Key = marker, UserId = sara.Id }];
        await Rejected(Client.DeleteStorageObjectsAsync(reza.Session, note));
        await Rejected(sara.Store(StorageKeys.Chat, marker, "not json"));
        await Rejected(sara.Store(SystemData.Collection, SystemData.Ping, "{}"));
        // Even the owner cannot delete the profile.
        await Rejected(Client.DeleteStorageObjectsAsync(sara.Session, [new StorageObjectId { Collection = "main", Key = "playerData" }]));
        await Client.DeleteStorageObjectsAsync(sara.Session, note);
        Assert.Null(await sara.Fetch(StorageKeys.Chat, marker, sara.Id));
    }

    [Fact]
    public async Task Only_the_objects_that_the_game_writes_are_stored_each_within_its_size()
    {
        var (sara, reza) = (await Join(), await Join("reza"));
        // A genuine car record, so that "showroom" is refused for its key and not for a malformed
        // value.
        var car = Catalogue.Shipped.FindModel("sport")!.DefaultRecord().ToJson();
        var filler = $$"""{"junk":"{{new string('x', 480 * 1024)}}"}""";
        var before = DatabaseBytes();

        // What a changed client stored before: anything, anywhere, for everyone to download.
        await Task.WhenAll(Enumerable.Range(0, 40).Select(n => Rejected(sara.Store("main", $"junk{n}", filler))));
        (string Collection, string Key, string Value, int Read, int Write)[] refused =
        [
            ("main", "showroom", car, 2, 1), ("notes", "mine", "{}", 2, 1), ("extra", "note", "{}", 2, 1),
            (StorageKeys.Main, StorageKeys.Character, filler, 2, 1),
            (StorageKeys.Extra, StorageKeys.Interactions, filler, 2, 1),
            (StorageKeys.Chat, StorageKeys.LastRead("no-such-player"), "{}", 2, 1),
            (StorageKeys.Chat, StorageKeys.LastRead(sara.Id), "{}", 2, 1),
            (StorageKeys.Chat, StorageKeys.LastRead(reza.Id), filler, 2, 1),
            (StorageKeys.ClientInfo, StorageKeys.Device, "{}", 2, 1),
            (StorageKeys.Main, StorageKeys.Character, "{}", 1, 1),
            (StorageKeys.Main, StorageKeys.Character, "{}", 2, 0),
        ];
        // The rows cover keys that the game does not use, values that are too large, markers for
        // an unknown player or for oneself, and known objects with other permissions than their
        // own: a device open to all, a character that is private or cannot be written.
        foreach (var (collection, key, value, read, write) in refused)
            await Rejected(sara.Store(collection, key, value, read, write));
        // The same forged car by the other way in, inside a transaction that moves no money.
        var forged = new StorageInitItem { collection = "main", key = "showroom", value = car };
        Assert.Equal(ErrorCodes.StorageSaveFailed, await sara.ErrorOf(RpcNames.SaveTransaction,
            new SaveTransactionRequest(new CurrencyAmount(WalletCodes.Money, 0), 0, [forged], NewTx())));

        Assert.Null(await reza.Fetch("main", "showroom", sara.Id));
        var listed = (await Client.ListUsersStorageObjectsAsync(reza.Session, "main", sara.Id, 100)).Objects;
        // Keys that end in "Save" are the car spots; besides them just the profile may be there.
        Assert.Equal([StorageKeys.PlayerData], listed.Select(stored => stored.Key).Where(key => !key.EndsWith("Save")));
        // The forty refused writes alone came to 40 * 480 KiB, almost 19 MiB, so growth below 256
        // KiB shows that they left nothing behind. There is no lower bound because the files may
        // also shrink.
        Assert.InRange(DatabaseBytes() - before, long.MinValue, 256 * 1024);

        // What the game writes, as large as it gets.
        await sara.Store(StorageKeys.Main, StorageKeys.Character, Sized(StoredLimits.Character));
        // Exactly at the limit is still accepted. Sized counts 8 bytes for the JSON around its
        // filler.
        await sara.Store(StorageKeys.Extra, StorageKeys.Interactions, Sized(StoredLimits.Interactions));
        await sara.Store(StorageKeys.Chat, StorageKeys.LastRead(reza.Id), Sized(StoredLimits.ReadMarker));
        await sara.Store(StorageKeys.ClientInfo, StorageKeys.Device, Sized(StoredLimits.Device), read: 1);
        // The value is plain ASCII, so its length in characters equals its bytes.
        Assert.Equal(StoredLimits.Character, (await reza.Fetch(StorageKeys.Main, StorageKeys.Character, sara.Id))!.Length);
    }

    /// <summary>A JSON object of exactly that many bytes.</summary>
    static string Sized(int bytes) => $$"""{"x":"{{new string('x', bytes - 8)}}"}""";

    /// <summary>
    /// Counts each file under the data folder, so data held in files beside the main database is
    /// included.
    /// </summary>
    long DatabaseBytes() =>
        new DirectoryInfo(Server.Options.DataFolder).EnumerateFiles("*", SearchOption.AllDirectories).Sum(file => file.Length);

    [Fact]
    public async Task A_stale_profile_neither_erases_nor_invents_items()
    {
        var sara = await Join(prepare: player => player.Profile.repairpacks = ["wash", "wash", "body"]);
        // Taken before the edit below, as by a client that has not heard of the delivery.
        var stale = sara.Profile;
        sara.Edit(player =>
        {
            player.Give("ecu_preset", "delivered");
            player.Profile.havecar7 = true;
        });
        (stale.repairpacks, stale.boxes, stale.havecar8) = (["wash", "polish"], ["invented"], true);
        (stale.Apparel, stale.wins) = (["cap"], 3);

        // The save lacks the delivered part and car 7, and claims a box, a polish and car 8 that
        // the player never had.
        await sara.Store("main", "playerData", Json.Write(stale));

        var stored = sara.Profile;
        Assert.Equal(["delivered"], stored.ecu_preset);
        // One of the two washes is gone as the save says, "body" stays though the save omits it,
        // and the invented "polish" is dropped.
        Assert.Equal(["wash", "body"], stored.repairpacks);
        Assert.Empty(stored.boxes!);
        // Cars owned follow the server, while apparel and wins are taken from the save.
        Assert.Equal((true, false, "cap", 3), (stored.havecar7, stored.havecar8, stored.Apparel!.Single(), stored.wins));
    }

    /// <summary>
    /// A new profile points at car1Save, which must remain after a refusal. Spot 8 is accepted
    /// because the player is given it first; a key of another kind, spot 9 and null are not.
    /// </summary>
    [Theory]
    [InlineData("showroom", ErrorCodes.PlayerDataInvalid, "car1Save")]
    [InlineData("car9Save", ErrorCodes.PlayerDataInvalid, "car1Save")]
    [InlineData(null, ErrorCodes.PlayerDataInvalid, "car1Save")]
    [InlineData("car3Save", null, "car3Save")]
    [InlineData("car8Save", null, "car8Save")]
    public async Task A_profile_points_others_only_at_one_of_the_players_own_spots(string? selected, string? error, string kept)
    {
        var sara = await Join(prepare: player => player.Profile.havecar8 = true);
        var profile = sara.Profile;
        profile.SelectedCarstring = selected;
        var change = new SaveTransactionRequest(new CurrencyAmount(WalletCodes.Money, 0), 0,
            [new StorageInitItem { collection = StorageKeys.Main, key = StorageKeys.PlayerData, value = Json.Write(profile) }], NewTx());

        Assert.Equal(error, await sara.ErrorOf(RpcNames.SaveTransaction, change));
        // A refused value is also tried as a direct write, so that neither way in lets it through.
        if (error is not null)
            await Rejected(sara.Store(StorageKeys.Main, StorageKeys.PlayerData, Json.Write(profile)));
        Assert.Equal(kept, sara.Profile.SelectedCarstring);
    }

    [Fact]
    public async Task A_profile_holds_no_more_of_its_own_than_a_player_can_write()
    {
        // The 5000 rims make some 60,000 characters of JSON. They belong to the server's part of
        // the profile and must not count against the player's own.
        var sara = await Join(prepare: player => player.Give("rim_preset", "pars-five", 5000));
        var profile = sara.Profile;
        // The text alone fills the allowance, so the JSON around it goes over.
        profile.Reports = [new string('x', StoredLimits.ProfileOwnPart)];
        await Rejected(sara.Store(StorageKeys.Main, StorageKeys.PlayerData, Json.Write(profile)));

        (profile.Reports, profile.playerName, profile.gmail) = ([], new string('n', 20), new string('m', 240) + "@example.com");
        // With the reports emptied, a name of 20 characters and an address of 252 fit, for all the
        // rims.
        await sara.Store(StorageKeys.Main, StorageKeys.PlayerData, Json.Write(profile));
        Assert.Equal(5000, sara.Profile.rim_preset!.Count);
    }

    [Fact]
    public async Task System_data_is_seeded_and_the_operators_changes_survive_a_restart()
    {
        var sara = await Join();
        // The operator's change is made before the restart, so starting up must not put the seeded
        // values back over it.
        AdminCommands.Run(Server.Options, "maintenance", "on", "تعمیرات");
        await Restart();

        var version = Json.Read<VersionControllData>(await sara.Fetch(SystemData.Collection, SystemData.Version, ""))!;
        Assert.Equal((true, "تعمیرات"), (version.serverFixing, version.ServerFixingMessage));
        // The version offered to clients is the first three parts of the assembly's own.
        Assert.Equal(typeof(Json).Assembly.GetName().Version!.ToString(3), version.VersionCurrent);
        Assert.Equal("""{"pong":"pong"}""", await sara.Fetch(SystemData.Collection, SystemData.Ping, ""));
    }

    [Fact]
    public async Task A_promotions_address_leads_back_to_this_server_and_its_picture()
    {
        var stored = await (await Join()).Fetch(SystemData.Collection, SystemData.ImageOf("menuAd"), "");
        using var http = new HttpClient();
        // Follows the stored address as it stands and without a session, so both the address and
        // the picture behind it have to work.
        using var picture = SkiaSharp.SKBitmap.Decode(await http.GetByteArrayAsync(Json.Read<serverMessage>(stored)!._data));
        // An alpha of 255 in the middle shows that the picture is opaque there and not blank.
        Assert.Equal((640, 360, 255), (picture.Width, picture.Height, picture.GetPixel(320, 180).Alpha));
    }

    [Fact]
    public async Task Leaderboards_descend_replace_scores_and_centre_on_the_player()
    {
        var sara = await Join(prepare: player => player.Wallet.Cups = 95);
        Server.Edit(world =>
        {
            // Clears the board first, including sara's own record, so that the ranks below depend
            // on the nine rivals with 10 to 90 alone.
            world.Players().ForEach(player => world.Leaderboards.Remove("cups", player.Id));
            for (var score = 10; score <= 90; score += 10)
                world.HouseAccount($"rival{score}")!.SetScore("cups", score);
        });
        Assert.Empty((await Client.ListLeaderboardRecordsAsync(sara.Session, "cups", [sara.Id])).OwnerRecords);

        Assert.Equal("1", (await Client.WriteLeaderboardRecordAsync(sara.Session, "cups", 95, 0, "")).Rank);
        // At the top there is nobody above her, so the window of three moves down instead of
        // shrinking.
        Assert.Equal(["95", "90", "80"], await Around());
        // The lower score replaces the 95; the board does not keep the best.
        await Client.WriteLeaderboardRecordAsync(sara.Session, "cups", 45);
        Assert.Equal(["50", "45", "40"], await Around());
        var top = await Client.ListLeaderboardRecordsAsync(sara.Session, "cups", [sara.Id], limit: 2);
        Assert.Equal(["rival90", "rival80"], top.Records.Select(record => record.Username));
        // Five rivals, 90 down to 50, stand above 45, which makes rank 6. Her record is returned
        // although the list itself stops after two.
        Assert.Equal("6", top.OwnerRecords.Single().Rank);
        await Client.DeleteLeaderboardRecordAsync(sara.Session, "cups");
        // Without a record of her own there is nothing to centre on, so the list is empty even
        // though the rivals remain.
        Assert.Empty(await Around());

        async Task<IEnumerable<string>> Around() =>
            (await Client.ListLeaderboardRecordsAroundOwnerAsync(sara.Session, "cups", sara.Id, limit: 3)).Records.Select(row => row.Score);
    }
}
