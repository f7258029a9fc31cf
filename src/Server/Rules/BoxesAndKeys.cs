/*
 * Answers two calls: opening a box, which draws rewards and money, and using a key, which draws
 * another key or parks a car. Both look the item up in the catalogue before taking it from the
 * player, and both draw from the world's random source. A key with the carkey flag adds the drawn
 * name to the profile's key list; a key without it puts its own car on the requested spot.
 */
namespace Dandeh.Server.Rules;

/// <summary>Draws what a box holds and the car that a key wins, and parks a won car.</summary>
public sealed class BoxesAndKeys : IFeature
{
    const string Keys = nameof(savePlayerdata.keys);

    public void Register(RuleBook rules)
    {
        rules.Call<OpenBoxRequest>(RpcNames.OpenBox, (player, request) =>
            Open(player, Catalogue.Shipped.Boxes.Named(request.Box) ?? throw Refuse(ErrorCodes.NotOpenable)));
        rules.Call<UseKeyRequest>(RpcNames.UseKey, (player, request) =>
        {
            var entry = Catalogue.Shipped.Keys.Named(request.Key) ?? throw Refuse(ErrorCodes.UnknownKey);
            player.Take(Keys, entry.Name);
            // The spot is read only when the key has no carkey flag, so a carkey request may leave
            // it out.
            return entry.carkey ? Turn(player, entry) : Place(player, entry, request.Car ?? throw Refuse(ErrorCodes.SpotMissing));
        });
    }

    /// <summary>Every reward list of the box is equally likely, and none is drawn twice.</summary>
    static OpenBoxResponse Open(Player player, packpreset box)
    {
        player.Take(nameof(savePlayerdata.boxes), box.Name);
        var random = player.World.Random;
        // Shuffling the lists and taking the first few draws without repeats: of five lists with a
        // rewardCount of 2, two different ones come out. ToList fixes the draws, since a lazy
        // query would draw again for the response and name other rewards than those given.
        var rewards = box.rewards.OrderBy(_ => random.Next()).Take(box.rewardCount)
            .Select(list => new OpenBoxReward { Category = list.Key, Name = Draw(player, list.Value) }).ToList();
        foreach (var reward in rewards)
            player.Give(ProfileListOf(reward.Category!), reward.Name!);
        var money = Draw(player, box.money);
        player.Wallet.Credit(money);
        return new() { Box = box.Name, Rewards = rewards, Money = money };
    }

    static UseKeyResponse Turn(Player player, CARaNDKeyPreset key)
    {
        var won = Draw(player, [.. key.Prizes]);
        player.Give(Keys, won);
        return new() { CarKey = true, Won = won };
    }

    static UseKeyResponse Place(Player player, CARaNDKeyPreset wonCar, int spot)
    {
        var model = wonCar.CP ?? throw Refuse(ErrorCodes.InvalidKeyData);
        Require(!player.SpotRecord(spot).haveCarOnSpot, ErrorCodes.SpotTaken);
        player.Park(spot, model.DefaultRecord());
        return new() { Car = model.Name };
    }

    /// <summary>
    /// Car rewards are stored as keys, to be used later through the key call. A name without a case
    /// here must already be that of a profile list.
    /// </summary>
    static string ProfileListOf(string rewardList) => rewardList switch
    {
        packpreset.Cars => Keys,
        packpreset.RepairKits => nameof(savePlayerdata.repairpacks),
        _ => rewardList,
    };

    /// <summary>
    /// Next excludes its upper bound, so each index is equally likely, and a value listed twice has
    /// twice the chance. An empty array throws.
    /// </summary>
    static T Draw<T>(Player player, T[] choices) => choices[player.World.Random.Next(choices.Length)];
}
