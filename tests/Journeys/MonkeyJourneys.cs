using Dandeh.Driver;
using Dandeh.Game.Core;
using Dandeh.Game.Scenes;
using Dandeh.Server.Api;
using Dandeh.Server.Rules;

namespace Dandeh.Journeys;

/// <summary>
/// Random clicks, typing, drags and keys in every scene, with proof now and then that the player can still get out.
/// MONKEY_EVENTS (per scene) and MONKEY_SEED ask for a longer or another run.
/// </summary>
public sealed class MonkeyJourneys
{
    const string Player = "ali_1";

    static readonly int Events = Setting("MONKEY_EVENTS", 40), Seed = Setting("MONKEY_SEED", 1);

    /// <summary>Every remote call and request that the server answers; a bad spell of the network fails a few of each.</summary>
    static readonly string[] Requests = [.. new[] { typeof(RpcNames), typeof(Operations) }.SelectMany(names => names.GetFields())
        .Where(field => field.IsLiteral).Select(field => (string)field.GetRawConstantValue()!)];

    /// <summary>One event in this many starts a bad spell of the network.</summary>
    const int BadSpellOdds = 60;

    /// <summary>Events between two proofs of the way out.</summary>
    static readonly int CheckEvery = Setting("MONKEY_CHECK_EVERY", 20);

    public static TheoryData<string> Scenes => [.. SceneTable.All.Select(scene => scene.Name)];

    /// <summary>
    /// The monkey starts in a scene and follows wherever its clicks lead, for a while; then it goes back, so that every scene gets
    /// at least its share of events. It finds the way out at intervals and leaves the scene at the end; the first scene, which
    /// has no way back, only has to be free of overlays and dead ends.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_player_acting_at_random_raises_no_exception_and_can_always_get_out(string scene)
    {
        var random = new Random(Seed * 1000 + scene.Sum(letter => letter));
        // A call that fails for good logs the network's error; anything else that a failure brings about is a fault.
        using var game = new Journey { Seed = Seed, Tolerates = IsTheNetwork };
        game.Prepare(Player, player =>
        {
            (player.Wallet.Money, player.Wallet.Coins) = (500_000, 200);
            player.Park(1, "saloon").HavePlate = true;
            player.GiveParts("ecu_sport", "induction_street", "tire_slick", "engine_rotary_1300");
        });
        // A scene that sends the player on at once, as the entrance does, gives its share to where it sends them.
        var (home, here, elsewhere) = (StartIn(game, scene), 0, 0);
        while (here < Events)
        {
            if (game.Scene == home)
                here++;
            else
                elsewhere++;
            if (random.Next(BadSpellOdds) == 0)
                BadSpell(game, random);
            game.ActAtRandom(random);
            if ((here + elsewhere) % CheckEvery == 0)
                game.FindWayOut(leaveScene: false);
            if (game.Scene != home && (!IsPlayable(game) || elsewhere > Events / 4 || random.Next(8) == 0))
                (home, elsewhere) = (StartIn(game, scene), 0);
        }
        game.Draw();
        // The last click may still be taking the player elsewhere, to the sign-in that has no way back among them.
        game.FindWayOut(leaveScene: false);
        game.FindWayOut(leaveScene: game.Scene != SceneNames.Login);
    }

    /// <summary>
    /// Starts the game again in a scene, signed in unless it is the first, with a car on the chosen spot, and gives the scene that
    /// it opened.
    /// </summary>
    static string? StartIn(Journey game, string scene)
    {
        EndBadSpell(game);
        game.Server.Edit(world =>
        {
            // The monkey may have sold the car or chosen an empty spot, which a scene that drives would turn away.
            var player = world.PlayerNamed(Player);
            player.Wallet.Level = scene == SceneNames.Lesson ? 0 : 1;
            player.Profile.Select(1);
            if (!player.SpotRecord(1).haveCarOnSpot)
                player.Park(1, "saloon").HavePlate = true;
        });
        if (scene == SceneNames.Login)
            game.Start(scene);
        else
            game.StartAs(Player, scene);
        return game.Scene;
    }

    public static TheoryData<string, string?> Screens => new()
    {
        { "a dialog that Esc closes", null },
        { "a card that only its buttons close, and none does", "Neither Esc nor anything on it closes" },
        { "nothing to click", "A dead end" },
        { "a spinner that never goes", "to let the player go" },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Finding_the_way_out_fails_only_on_a_screen_that_keeps_the_player(string screen, string? failure)
    {
        using var game = new Journey().Start(new Scene("Screen", root => root.Add(Fixture(screen))));
        var found = Record.Exception(() => game.FindWayOut(leaveScene: false));

        if (failure is null)
            Assert.Null(found);
        else
            Assert.Contains(failure, Assert.IsType<JourneyException>(found).Message);
    }

    static Node[] Fixture(string screen)
    {
        var behind = Kit.Canvas(Layer.Screen, Kit.Button("بعدی").Anchored(Anchor.Centre));
        return screen switch
        {
            "a dialog that Esc closes" => [behind, Opened(Kit.Dialog("پیام", out _, Theme.MediumPanel, Kit.Text("سلام")))],
            "nothing to click" => [Kit.Canvas(Layer.Screen, Kit.Text("سلام").Anchored(Anchor.Centre))],
            "a spinner that never goes" => [behind, Opened(Kit.Cover())],
            _ => [behind, Opened(Kit.Modal(out _, Layer.Dialog, Theme.MediumPanel, Kit.Button("یک"), Kit.Button("دو")))],
        };
    }

    /// <summary>
    /// The next few requests of every kind fail, or are served without a reply, so that what waits for them has to end on a
    /// failure as well.
    /// </summary>
    static void BadSpell(Journey game, Random random)
    {
        foreach (var request in Requests)
        {
            game.Server.Faults.Fail(request, times: random.Next(0, 6));
            game.Server.Faults.DropReply(request, times: random.Next(0, 2));
        }
    }

    static void EndBadSpell(Journey game) => Array.ForEach(Requests, request =>
    {
        game.Server.Faults.Fail(request, times: 0);
        game.Server.Faults.DropReply(request, times: 0);
    });

    static bool IsTheNetwork(LogEntry fault) => fault.Message.Contains("Server unavailable") || fault.Message.Contains("NETWORK_ERROR");

    static Node Opened(Node overlay)
    {
        overlay.Active = true;
        return overlay;
    }

    static bool IsPlayable(Journey game) => game.Scene == SceneNames.Login || NakamaManager.IsOnline && game.Scene is not null;

    static int Setting(string name, int usual) => int.TryParse(Environment.GetEnvironmentVariable(name), out var value) ? value : usual;
}
