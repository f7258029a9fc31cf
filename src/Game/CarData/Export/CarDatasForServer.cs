namespace Dandeh.Game.CarData.Export;

/// <summary>The file of car rows.</summary>
public sealed record CarDatasForServer(List<string> carDatas);
