using Nakama;

namespace Dandeh.Server.Tests;

public sealed class StorageTests : ServerTest
{
    [Fact]
    public async Task Permissions_decide_who_reads_lists_writes_and_deletes()
    {
        var (sara, reza) = (await Join(), await Join("reza"));
        await sara.Store("notes", "public", """{"text":"سلام \"دوست\""}""");
        await sara.Store("notes", "private", "{}", read: 1);
        await sara.Store("notes", "locked", "{}", read: 0, write: 0);

        Assert.Equal("""{"text":"سلام \"دوست\""}""", await reza.Fetch("notes", "public", sara.Id));
        Assert.Null(await reza.Fetch("notes", "private", sara.Id));
        Assert.Equal("public", (await Client.ListUsersStorageObjectsAsync(reza.Session, "notes", "", 100)).Objects.Single().Key);
        Assert.Single((await Client.ListUsersStorageObjectsAsync(reza.Session, "notes", sara.Id, 100)).Objects);
        Assert.Equal(2, (await Client.ListUsersStorageObjectsAsync(sara.Session, "notes", sara.Id, 100)).Objects.Count());

        StorageObjectId[] note = [new() { Collection = "notes", Key = "public", UserId = sara.Id }];
        await Rejected(Client.DeleteStorageObjectsAsync(reza.Session, note));
        await Rejected(sara.Store("notes", "locked", "{}"));
        await Rejected(sara.Store("notes", "public", "not json"));
        await Rejected(sara.Store(SystemData.Collection, SystemData.Ping, "{}"));
        await Rejected(Client.DeleteStorageObjectsAsync(sara.Session, [new StorageObjectId { Collection = "main", Key = "playerData" }]));
        await Client.DeleteStorageObjectsAsync(sara.Session, note);
        Assert.Null(await sara.Fetch("notes", "public", sara.Id));
    }

    [Fact]
    public async Task A_stale_profile_neither_erases_nor_invents_items()
    {
        var sara = await Join(prepare: player => player.Profile.repairpacks = ["wash", "wash", "body"]);
        var stale = sara.Profile;
        sara.Edit(player =>
        {
            player.Give("ecu_preset", "delivered");
            player.Profile.havecar7 = true;
        });
        (stale.repairpacks, stale.boxes, stale.havecar8) = (["wash", "polish"], ["invented"], true);
        (stale.Apparel, stale.wins) = (["cap"], 3);

        await sara.Store("main", "playerData", Json.Write(stale));

        var stored = sara.Profile;
        Assert.Equal(["delivered"], stored.ecu_preset);
        Assert.Equal(["wash", "body"], stored.repairpacks);
        Assert.Empty(stored.boxes!);
        Assert.Equal((true, false, "cap", 3), (stored.havecar7, stored.havecar8, stored.Apparel!.Single(), stored.wins));
    }

    [Fact]
    public async Task System_data_is_seeded_and_the_operators_changes_survive_a_restart()
    {
        var sara = await Join();
        AdminCommands.Run(Server.Options, "maintenance", "on", "تعمیرات");
        await Restart();

        var version = Json.Read<VersionControllData>(await sara.Fetch(SystemData.Collection, SystemData.Version, ""))!;
        Assert.Equal((true, "تعمیرات"), (version.serverFixing, version.ServerFixingMessage));
        Assert.Equal(typeof(Json).Assembly.GetName().Version!.ToString(3), version.VersionCurrent);
        Assert.Equal("""{"pong":"pong"}""", await sara.Fetch(SystemData.Collection, SystemData.Ping, ""));
    }

    [Fact]
    public async Task A_promotions_address_leads_back_to_this_server_and_its_picture()
    {
        var stored = await (await Join()).Fetch(SystemData.Collection, SystemData.ImageOf("menuAd"), "");
        using var http = new HttpClient();
        using var picture = SkiaSharp.SKBitmap.Decode(await http.GetByteArrayAsync(Json.Read<serverMessage>(stored)!._data));
        Assert.Equal((640, 360, 255), (picture.Width, picture.Height, picture.GetPixel(320, 180).Alpha));
    }

    [Fact]
    public async Task Leaderboards_descend_replace_scores_and_centre_on_the_player()
    {
        var sara = await Join(prepare: player => player.Wallet.Cups = 95);
        Server.Edit(world =>
        {
            world.Players().ForEach(player => world.Leaderboards.Remove("cups", player.Id));
            for (var score = 10; score <= 90; score += 10)
                world.HouseAccount($"rival{score}")!.SetScore("cups", score);
        });
        Assert.Empty((await Client.ListLeaderboardRecordsAsync(sara.Session, "cups", [sara.Id])).OwnerRecords);

        Assert.Equal("1", (await Client.WriteLeaderboardRecordAsync(sara.Session, "cups", 95, 0, "")).Rank);
        Assert.Equal(["95", "90", "80"], await Around());
        await Client.WriteLeaderboardRecordAsync(sara.Session, "cups", 45);
        Assert.Equal(["50", "45", "40"], await Around());
        var top = await Client.ListLeaderboardRecordsAsync(sara.Session, "cups", [sara.Id], limit: 2);
        Assert.Equal(["rival90", "rival80"], top.Records.Select(record => record.Username));
        Assert.Equal("6", top.OwnerRecords.Single().Rank);
        await Client.DeleteLeaderboardRecordAsync(sara.Session, "cups");
        Assert.Empty(await Around());

        async Task<IEnumerable<string>> Around() =>
            (await Client.ListLeaderboardRecordsAroundOwnerAsync(sara.Session, "cups", sara.Id, limit: 3)).Records.Select(row => row.Score);
    }
}
