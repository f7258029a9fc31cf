namespace Dandeh.Driver;

static class Ancestors
{
    /// <summary>A node of the interface and those above it, up to its canvas.</summary>
    public static IEnumerable<Node> Ancestry(this Node node) =>
        node.Get<Canvas>() is null && node.Parent is { } parent ? parent.Ancestry().Prepend(node) : [node];
}
