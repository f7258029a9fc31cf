namespace Dandeh.Engine.Meshes;

/// <summary>A kind of lit surface: the properties its materials have, and the GLSL that turns them into a colour.</summary>
/// <param name="surface">
/// Statements that set <c>albedo</c> and may set <c>gloss</c>, <c>softness</c> and <c>glow</c>, from <c>uv</c> and the properties.
/// A texture property is a function of a coordinate that gives a premultiplied colour.
/// </param>
/// <param name="marking">Vertex statements that may set <c>marked</c> from <c>region</c>, for the surface to read.</param>
public sealed class Shader(Shader.Property[] properties, string surface, string marking = "", params string[] keywords)
{
    public enum Kind
    {
        Float,
        Color,
        Texture,

        /// <summary>A texture under whose opaque parts the mesh retreats, and is left out where it is covered wholly.</summary>
        Mask,

        /// <summary>A float that is the weight, 0 to 1, of the mesh's blend shape of the same name.</summary>
        Shape,
    }

    public sealed record Property(string Name, Kind Kind, Vector4 Default = default);

    public IReadOnlyList<Property> Properties => properties;
    public IReadOnlyList<string> Keywords => keywords;
    internal string Surface => surface;
    internal string Marking => marking;

    internal int IndexOf(string name) => Array.FindIndex(properties, property => property.Name == name);
}
