namespace Dandeh.Engine.Meshes;

/// <summary>How a scene's skinned meshes are lit. Directions point towards the lights and turn with its node.</summary>
public sealed class Lighting : Component
{
    public Vector3 KeyDirection = new(-0.5f, 0.6f, -0.7f);
    public Color Key = new(0.82f, 0.77f, 0.7f);

    /// <summary>A light from behind that draws the outline.</summary>
    public Vector3 RimDirection = new(0.85f, 0.3f, 0.45f);

    public Color Rim = new(0.2f, 0.32f, 0.5f);

    /// <summary>The even light from above and from below.</summary>
    public Color Sky = new(0.36f, 0.38f, 0.43f), Ground = new(0.27f, 0.23f, 0.21f);

    static readonly Lighting Daylight = new();

    /// <summary>Gives the shader the scene's first lighting, or plain daylight.</summary>
    internal static void Apply(IShader shader)
    {
        var light = Registry<Lighting>.First ?? Daylight;
        var turn = light.Node?.Rotation ?? Quaternion.Identity;
        shader.Set("lights", Toward(light.KeyDirection), Rgb(light.Key), Toward(light.RimDirection),
            Rgb(light.Rim), Rgb(light.Sky), Rgb(light.Ground));

        Vector4 Toward(Vector3 direction) => new(turn.Rotate(direction).Normalized(), 0);
        static Vector4 Rgb(Color color) => new(color.R, color.G, color.B, 0);
    }
}
