namespace Dandeh.Game.Widgets;

/// <summary>A list of stored entries.</summary>
public sealed record storageUints(List<storageUnit> storedUnits);
