namespace Dandeh.Game.CarData.Export;

/// <summary>The file of body-part rows, by slot key.</summary>
public sealed class bodyPartsForServer : OrderedDictionary<string, List<string>>;
