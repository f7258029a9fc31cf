namespace Dandeh.Engine.Rendering;

/// <summary>The ways to colour a batch, from the cheapest; each can also draw what those before it can.</summary>
enum Shading { Flat, Textured, Masked }

/// <summary>The batch's programs. Without a graphics card every instruction here is paid for at every pixel.</summary>
static class BatchShaders
{
    const string VertexSource = """
        #version 330 core
        layout(location = 0) in vec4 position;
        layout(location = 1) in vec2 cornerUv;
        layout(location = 2) in vec3 cornerMask;
        layout(location = 3) in vec4 cornerColor;
        out vec2 uv;
        out vec3 mask;
        out vec4 color;
        void main() { gl_Position = position; uv = cornerUv; mask = cornerMask; color = cornerColor; }
        """;

    const string FragmentHead = """
        #version 330 core
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        in vec2 uv;
        in vec3 mask;
        in vec4 color;
        out vec4 pixel;

        """;

    /// <summary>
    /// A mask's edge is a steep ramp over its cutoff rather than a step, which keeps it smooth. A low cutoff is meant to take in
    /// faint pixels whole, so its ramp is steeper.
    /// </summary>
    static readonly string[] Formulas =
    [
        "color",
        "texture(texture0, uv) * color",
        "texture(texture0, uv) * color * clamp((texture(texture1, mask.xy).a - mask.z) * max(3.0, 0.4 / (mask.z + 0.001)), 0.0, 1.0)",
    ];

    /// <summary>One program for each <see cref="Shading"/>, in its order.</summary>
    public static IShader[] Create(IGraphicsDevice device) =>
        [.. Formulas.Select(formula => device.CreateShader(VertexSource, $$"""{{FragmentHead}}void main() { pixel = {{formula}}; }"""))];
}
