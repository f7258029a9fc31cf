/*
 * Draws a quest kind at random and builds the quest for it. Speed quests take their target from
 * the player's level, while purchase quests pick a catalogue entry and pay a capped fifth of its
 * price. A kind without a case of its own yields a quest that carries the kind alone, with no
 * target and no reward.
 */
namespace Dandeh.Game.Races;

/// <summary>Draws daily quests from the catalogues. Nothing shows, tracks or pays them.</summary>
public sealed class questManager
{
    const int MostReward = 5000, MoneyPerCoin = 1000;

    public required IReadOnlyList<carPreset> cps;
    public required IReadOnlyList<partsPreset> parts;
    public required PlayerData pd;

    public dailyQuest MakeSingleQuest() => Rng.Pick(Enum.GetValues<QuestKind>()) switch
    {
        QuestKind.speedTrap => SpeedQuest(QuestKind.speedTrap, distance: 0),
        QuestKind.maxSpeed => SpeedQuest(QuestKind.maxSpeed, Rng.Range(50, 1000)),
        QuestKind.BuyCar => CarQuest(Rng.Pick(cps)),
        QuestKind.BuyPart => PartQuest(Rng.Pick(parts)),
        var other => new(other),
    };

    dailyQuest SpeedQuest(QuestKind kind, int distance)
    {
        // The cast drops the fraction: level 10 with a draw of 120 gives 270.
        var speed = (int)(pd.level * 15.000001f + Rng.Range(100, 150));
        var car = Rng.Value < 0.5f ? Rng.Pick(cps).carname : "";
        // Naming a model doubles the speed's share: 270 over 500 pays 208 for any car and 316 for
        // a named one.
        return new(kind) { speedNum = speed, carType = car, dist = distance, Reward = (speed * (car == "" ? 2 : 4) + distance) / 5 };
    }

    static dailyQuest CarQuest(carPreset model) =>
        new(QuestKind.BuyCar) { carType = model.carname, Reward = FifthOf(model.cost + model.costRepair, model.PBC) };

    static dailyQuest PartQuest(partsPreset part) =>
        new(QuestKind.BuyPart) { partName = part.partName, Reward = FifthOf(part.partCoast, part.PBC) };

    /// <summary>
    /// Coins are turned into money first, so 4 coins pay 800, while a price of 30000 gives 6000 and
    /// is cut to 5000.
    /// </summary>
    static int FifthOf(int price, bool inCoins) => Math.Clamp(price * (inCoins ? MoneyPerCoin : 1) / 5, 0, MostReward);
}
