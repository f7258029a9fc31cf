namespace Dandeh.Game.Widgets;

// Components that only mark a node, and the records of a store that nothing reads yet.

/// <summary>Marks the node that stands for the player's tags.</summary>
public sealed class gettag : Component;

/// <summary>Marks the node from which a group would be founded.</summary>
public sealed class PlayFabGroupCreator : Component;

/// <summary>Marks the node from which a group would be filled.</summary>
public sealed class groupMaker : Component;

/// <summary>Marks the node that stands for sending money to the server.</summary>
public sealed class hdsUpload : Component;

/// <summary>One stored entry: its kind, its reason, its content and its time.</summary>
public sealed record storageUnit(string sort, string reson, string save, string time);

/// <summary>A list of stored entries.</summary>
public sealed record storageUints(List<storageUnit> storedUnits);
