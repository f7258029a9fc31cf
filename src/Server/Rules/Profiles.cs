namespace Dandeh.Server.Rules;

/// <summary>Makes a new player's wallet and profile, and keeps a client's stale copy from undoing the server's work.</summary>
public sealed class Profiles : IFeature
{
    static readonly string[] ClientLists = [nameof(savePlayerdata.Apparel), nameof(savePlayerdata.Reports)];

    string[] kitsUsedByClient = [];

    sealed record Settings(Dictionary<string, long> StartingWallet, string[] KitsUsedByClient);

    public void Register(RuleBook rules)
    {
        var settings = rules.Tunables<Settings>("profiles");
        kitsUsedByClient = settings.KitsUsedByClient;
        rules.OnSignUp(player => settings.StartingWallet.ToList().ForEach(gift => player.Wallet.Credit(gift.Value, gift.Key)));
        rules.GuardWrites(StorageKeys.Main, StorageKeys.PlayerData, Merge);
        rules.Call<InitPlayerRequest>(RpcNames.InitPlayer, (_, _) => throw Refuse(ErrorCodes.AlreadyDone, "Sign-up made this player."));
    }

    internal static void Create(Player player)
    {
        var profile = new savePlayerdata { playerName = player.Name, username = player.Name };
        profile.Select(1);
        foreach (var key in savePlayerdata.ListKeys)
            profile.Items(key);
        player.Write(StorageKeys.PlayerData, profile);
    }

    string Merge(Player player, string json)
    {
        var sent = Json.TryRead<savePlayerdata>(json) ?? throw Refuse(ErrorCodes.PlayerDataInvalid, "The value is no profile.");
        var stored = player.Profile;
        UseUpKits(stored.Items(nameof(stored.repairpacks)), sent.Items(nameof(sent.repairpacks)));
        foreach (var key in savePlayerdata.ListKeys.Except(ClientLists))
        {
            sent.Items(key).Clear();
            sent.Items(key).AddRange(stored.Items(key));
        }
        for (var spot = StorageKeys.FreeSpots + 1; spot <= StorageKeys.Spots; spot++)
            sent.Bought(spot) = stored.Bought(spot);
        return Json.Write(sent);
    }

    void UseUpKits(List<string> stored, List<string> sent)
    {
        foreach (var kit in kitsUsedByClient)
            for (var used = stored.Count(kit.Equals) - sent.Count(kit.Equals); used > 0; used--)
                stored.Remove(kit);
    }
}
