namespace Dandeh.Engine.Meshes;

/// <summary>One mesh slot's own values for a shader's properties. Setting a property that it lacks does nothing.</summary>
public sealed class Material(Shader shader)
{
    public Shader Shader => shader;

    /// <summary>Per property its float, its colour, or for a texture the scale and shift from canvas to ink.</summary>
    internal Vector4[] Values { get; } = [.. shader.Properties.Select(property => property.Default)];

    internal Sprite?[] Pictures { get; } = new Sprite?[shader.Properties.Count];

    /// <summary>One bit for each of the shader's keywords that is on.</summary>
    internal int KeywordBits { get; private set; }

    /// <summary>Counts the changes that alter the mesh's shape.</summary>
    internal int ShapeVersion { get; private set; }

    public bool Has(string property) => shader.IndexOf(property) >= 0;

    public float GetFloat(string property) => Values[shader.IndexOf(property)].X;

    public Color GetColor(string property) => Values[shader.IndexOf(property)] is var v ? new(v.X, v.Y, v.Z, v.W) : default;

    public Sprite? GetTexture(string property) => Pictures[shader.IndexOf(property)];

    public void SetFloat(string property, float value) => Set(property, Shader.Kind.Float, Shader.Kind.Shape, new(value));

    public void SetColor(string property, Color color) =>
        Set(property, Shader.Kind.Color, Shader.Kind.Color, new(color.R, color.G, color.B, color.A));

    public void SetTexture(string property, Sprite? picture)
    {
        var (size, ink) = (picture?.Size ?? Vector2.Zero, picture?.Ink ?? new Rect(0, 0, 1, 1));
        var canvasToInk = new Vector4(size.X / ink.Width, size.Y / ink.Height, -ink.X / ink.Width, -ink.Y / ink.Height);
        Set(property, Shader.Kind.Texture, Shader.Kind.Mask, canvasToInk, picture);
    }

    /// <summary>Does nothing when the shader doesn't declare the keyword.</summary>
    public void EnableKeyword(string keyword)
    {
        foreach (var (index, declared) in shader.Keywords.Index())
            KeywordBits |= declared == keyword ? 1 << index : 0;
    }

    void Set(string property, Shader.Kind kind, Shader.Kind otherKind, Vector4 value, Sprite? picture = null)
    {
        var index = shader.IndexOf(property);
        if (index < 0 || shader.Properties[index].Kind is var own && own != kind && own != otherKind)
            return;
        if (own is Shader.Kind.Mask or Shader.Kind.Shape && (Values[index], Pictures[index]) != (value, picture))
            ShapeVersion++;
        (Values[index], Pictures[index]) = (value, picture);
    }
}
