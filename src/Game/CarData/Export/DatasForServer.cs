namespace Dandeh.Game.CarData.Export;

/// <summary>A file of bottle, key or box entries, each of them a JSON text of its own.</summary>
public sealed record DatasForServer(List<string> Datas);
