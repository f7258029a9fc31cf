namespace Dandeh.Game.CarData.Export;

/// <summary>The file of technical-part rows, by category key.</summary>
public sealed class technicalPartsForServer : OrderedDictionary<string, List<string>>;
