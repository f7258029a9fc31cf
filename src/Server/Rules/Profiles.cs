/*
 * Sets up new players and guards later writes of their profile. Register credits the starting
 * wallet at sign-up and has Merge run on profile writes. Merge takes the client's copy as the
 * base, then puts the stored owned lists and bought spots back over it. The one loss it accepts
 * from the client in those lists is the use of certain repair kits.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Dandeh.Server.Rules;

/// <summary>Makes a new player's wallet and profile, and keeps a client's stale copy from undoing the server's work.</summary>
public sealed class Profiles : IFeature
{
    /// <summary>
    /// These lists are kept as the client sends them; the other list keys come from the stored
    /// profile.
    /// </summary>
    static readonly string[] ClientLists = [nameof(savePlayerdata.Apparel), nameof(savePlayerdata.Reports)];

    string[] kitsUsedByClient = [];

    sealed record Settings(Dictionary<string, long> StartingWallet, string[] KitsUsedByClient);

    public void Register(RuleBook rules)
    {
        var settings = rules.Tunables<Settings>("profiles");
        kitsUsedByClient = settings.KitsUsedByClient;
        rules.OnSignUp(player => settings.StartingWallet.ToList().ForEach(gift => player.Wallet.Credit(gift.Value, gift.Key)));
        rules.AllowWrites(StorageKeys.Main, StorageKeys.PlayerData, StoredLimits.Profile);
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
        // This must run before the loop below, which overwrites the sent kits that it counts and
        // copies the reduced stored list into the result.
        UseUpKits(stored.Items(nameof(stored.repairpacks)), sent.Items(nameof(sent.repairpacks)));
        foreach (var key in savePlayerdata.ListKeys.Except(ClientLists))
        {
            sent.Items(key).Clear();
            sent.Items(key).AddRange(stored.Items(key));
        }
        // Spots past the free ones keep their stored state, so a client's copy can neither add nor
        // drop a purchase.
        for (var spot = StorageKeys.FreeSpots + 1; spot <= StorageKeys.Spots; spot++)
            sent.Bought(spot) = stored.Bought(spot);
        Require(sent.SelectedSpot is not null, ErrorCodes.PlayerDataInvalid, "The selected car must be on one of the player's spots.");
        var merged = Json.Write(sent);
        // The size is counted in UTF-8 bytes without the server's lists, so a player who owns much
        // can still save.
        Require(Encoding.UTF8.GetByteCount(WithoutOwnedItems(merged)) <= StoredLimits.ProfileOwnPart, ErrorCodes.PlayerDataInvalid,
            $"A profile holds at most {StoredLimits.ProfileOwnPart} bytes besides the owned items.");
        return merged;
    }

    /// <summary>What the player writes of a profile: all but the lists that the server keeps.</summary>
    static string WithoutOwnedItems(string profile)
    {
        var json = JsonNode.Parse(profile)!.AsObject();
        foreach (var key in savePlayerdata.ListKeys.Except(ClientLists))
            json.Remove(key);
        return json.ToJsonString();
    }

    /// <summary>
    /// Takes the drop in each configured kit's count as kits used. With 3 stored and 1 sent, two
    /// are removed; with 4 sent the difference is -1 and the loop doesn't run, so extra kits are
    /// never added. The difference is worked out once for each kit, before removals change the
    /// stored count.
    /// </summary>
    void UseUpKits(List<string> stored, List<string> sent)
    {
        foreach (var kit in kitsUsedByClient)
            for (var used = stored.Count(kit.Equals) - sent.Count(kit.Equals); used > 0; used--)
                stored.Remove(kit);
    }
}
