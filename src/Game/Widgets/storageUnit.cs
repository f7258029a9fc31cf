namespace Dandeh.Game.Widgets;

/// <summary>One stored entry: its kind, its reason, its content and its time.</summary>
public sealed record storageUnit(string sort, string reson, string save, string time);
