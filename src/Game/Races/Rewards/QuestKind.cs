namespace Dandeh.Game.Races;

/// <summary>What a daily quest asks for, in the order of the draw. The last outcome of the draw asks for nothing.</summary>
public enum QuestKind
{
    speedTrap, maxSpeed, BuyCar, BuyPart, winLooseRace, DistancePist, DistanceHW, hitG, spendHD, spendCoin, increaceHD, increaceCoin,
    winCup, winRacesPistCount, winRacesHWCount, winRacePistRivalCarName, winRaceHWRivalCarName, winRacePistCarName, winRaceHWcarName,
    ScapeCopCount, deliverCargoSpaceOnce, deliverCargoCount, deliverCargoDistanceOnce, deliverCargoWeightTotal, nearmissHW, None,
}
