namespace Dandeh.Contracts.Replies;

/// <summary>The part shop's catalogue: the items on sale, by the bare name of their category.</summary>
public sealed class CategoriesData : Dictionary<string, List<ItemData?>?>;
