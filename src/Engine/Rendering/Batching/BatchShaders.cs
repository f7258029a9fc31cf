namespace Dandeh.Engine.Rendering;

/// <summary>
/// The ways to colour a batch, from the cheapest; each can also draw what those before it can. Smoothed is apart: it only
/// copies a picture of the world, and draws nothing else.
/// </summary>
enum Shading { Flat, Textured, Masked, Smoothed }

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
    /// Blurs a picture along the edges of meshes, and leaves it alone elsewhere. A mesh writes its distance from the eye into
    /// alpha (the rest of the world is 1), so a jump in alpha is an outline, while a painted line, an eye or a seam has none.
    /// Four taps between the corner pixels tell the edge's direction; two pairs along it give a narrow and a wide blend, and the
    /// wide one is kept unless it brings in a brightness that none of the taps had, which means it reached across another edge.
    /// The result is opaque.
    /// </summary>
    const string Smoothing = """
        const vec3 brightness = vec3(0.299, 0.587, 0.114);
        vec4 smoothed(vec2 at)
        {
            vec2 texel = 1.0 / vec2(textureSize(texture0, 0));
            vec4 middle = texture(texture0, at);
            vec4 nwTap = texture(texture0, at + vec2(-0.5, -0.5) * texel), neTap = texture(texture0, at + vec2(0.5, -0.5) * texel);
            vec4 swTap = texture(texture0, at + vec2(-0.5, 0.5) * texel), seTap = texture(texture0, at + vec2(0.5, 0.5) * texel);
            vec4 depths = abs(vec4(nwTap.a, neTap.a, swTap.a, seTap.a) - middle.a);
            float m = dot(middle.rgb, brightness);
            float nw = dot(nwTap.rgb, brightness), ne = dot(neTap.rgb, brightness);
            float sw = dot(swTap.rgb, brightness), se = dot(seTap.rgb, brightness);
            float low = min(m, min(min(nw, ne), min(sw, se))), high = max(m, max(max(nw, ne), max(sw, se)));
            if (high - low < 0.05 || max(max(depths.x, depths.y), max(depths.z, depths.w)) < 0.003)
                return vec4(middle.rgb, 1.0);
            vec2 along = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
            float damping = max((nw + ne + sw + se) * 0.03125, 1.0 / 128.0);
            along = clamp(along / (min(abs(along.x), abs(along.y)) + damping), -4.0, 4.0) * texel;
            vec4 narrow = 0.5 * (texture(texture0, at - along / 6.0) + texture(texture0, at + along / 6.0));
            vec4 wide = 0.5 * narrow + 0.25 * (texture(texture0, at - along * 0.5) + texture(texture0, at + along * 0.5));
            float w = dot(wide.rgb, brightness);
            return vec4(w < low || w > high ? narrow.rgb : wide.rgb, 1.0);
        }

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
        "smoothed(uv)",
    ];

    /// <summary>One program for each <see cref="Shading"/>, in its order.</summary>
    public static IShader[] Create(IGraphicsDevice device) =>
        [.. Formulas.Select((formula, shading) => device.CreateShader(VertexSource,
            $$"""{{FragmentHead}}{{(shading == (int)Shading.Smoothed ? Smoothing : "")}}void main() { pixel = {{formula}}; }"""))];
}
