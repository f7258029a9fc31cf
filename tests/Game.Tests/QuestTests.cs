/*
 * Draws many random quests from a manager that knows one car and one part, then groups them by
 * kind to check the reward rules. Because the draw is random, the tests assert ranges and formulas
 * that hold for each quest, not particular quests.
 */
using Dandeh.Game.Core;
using Dandeh.Game.Races;

namespace Dandeh.Game.Tests;

/// <summary>The quest generator's targets and rewards.</summary>
public sealed class QuestTests : IDisposable
{
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(30000, 5000, false, 5000)]
    [InlineData(9000, 1004, false, 2000)]
    [InlineData(3, 0, true, 600)]
    public void Buying_pays_a_fifth_of_the_price_up_to_5000(int cost, int repair, bool inCoins, int reward)
    {
        // 35000 / 5 is capped at 5000, and 10004 / 5 drops its fraction to give 2000. Three coins
        // pay 600, so a coin counts as 1000. Car and part cost the same, hence a single distinct
        // reward.
        var quests = Draw(new() { cost = cost, costRepair = repair, PBC = inCoins }, new() { partCoast = cost + repair, PBC = inCoins });
        Assert.Equal([reward], quests[QuestKind.BuyCar].Concat(quests[QuestKind.BuyPart]).Select(quest => quest.Reward).Distinct());
    }

    [Fact]
    public void Speeds_follow_the_level_a_named_car_pays_double_and_other_kinds_pay_nothing()
    {
        var quests = Draw(new() { carname = "رخش" }, new());
        Assert.Equal(26, quests.Count);
        Assert.All(quests[QuestKind.speedTrap].Concat(quests[QuestKind.maxSpeed]), quest =>
        {
            Assert.InRange(quest.speedNum, 160, 209);
            var rate = quest.carType == "رخش" ? 0.8m : 0.4m;
            // At speed 200 and distance 500, an unnamed car pays 80 + 100 = 180; only the speed
            // share doubles for a named one.
            Assert.Equal((int)((decimal)quest.speedNum * rate + (decimal)quest.dist * 0.2m), quest.Reward);
        });
        Assert.All(quests[QuestKind.maxSpeed], quest => Assert.InRange(quest.dist, 50, 999));
        Assert.All(quests.Where(kind => kind.Key > QuestKind.BuyPart).SelectMany(kind => kind), quest => Assert.Equal(0, quest.Reward));
    }

    static ILookup<QuestKind, dailyQuest> Draw(carPreset model, partsPreset part)
    {
        var manager = new questManager { cps = [model], parts = [part], pd = new PlayerData { level = 4 } };
        return Enumerable.Range(0, 2000).Select(_ => manager.MakeSingleQuest()).ToLookup(quest => quest.Kind);
    }
}
