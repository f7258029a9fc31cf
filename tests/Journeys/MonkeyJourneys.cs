using Dandeh.Driver;
using Dandeh.Game.Core;
using Dandeh.Game.Scenes;
using Dandeh.Server.Rules;

namespace Dandeh.Journeys;

/// <summary>Random clicks and keys in every scene. MONKEY_EVENTS and MONKEY_SEED ask for a longer or another run.</summary>
public sealed class MonkeyJourneys
{
    static readonly int Events = Setting("MONKEY_EVENTS", 40), Seed = Setting("MONKEY_SEED", 1);

    public static TheoryData<string> Scenes => [.. SceneTable.All.Select(scene => scene.Name).Where(name => name != SceneNames.Login)];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Nothing_a_player_does_at_random_raises_an_exception(string scene)
    {
        var random = new Random(Seed * 1000 + scene.Sum(letter => letter));
        using var game = new Journey { Seed = Seed }.StartSignedIn(scene, player =>
        {
            (player.Wallet.Money, player.Wallet.Coins) = (500_000, 200);
            player.Park(1, "saloon").HavePlate = true;
            player.GiveParts("ecu_sport", "induction_street", "tire_slick", "engine_rotary_1300");
        });
        for (var i = 0; i < Events; i++)
        {
            game.ActAtRandom(random);
            if (i % 20 == 0)
                game.Draw();
            if (game.Scene != scene && (!NakamaManager.IsOnline || game.Scene == SceneNames.Login || random.Next(4) == 0))
                game.StartAs("ali_1", scene);
        }
    }

    static int Setting(string name, int usual) => int.TryParse(Environment.GetEnvironmentVariable(name), out var value) ? value : usual;
}
