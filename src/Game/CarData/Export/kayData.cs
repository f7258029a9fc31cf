namespace Dandeh.Game.CarData.Export;

/// <summary>A key's entry in the export. A key, unlike a won car, has no model, and its model name is empty.</summary>
public sealed record kayData(string ObjectName, string CPName, bool carkey, List<string> ObjectNames);
