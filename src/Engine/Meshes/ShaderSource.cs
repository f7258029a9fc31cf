using System.Text;

namespace Dandeh.Engine.Meshes;

/// <summary>Writes the GLSL of a material: its shader's own statements inside the lighting that all skinned meshes share.</summary>
static class ShaderSource
{
    public static string Vertex(Material material) => Header(material) + $$"""
        uniform mat4 toClip;
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec3 facing;
        layout(location = 2) in vec4 details;
        out vec3 normal, toEye;
        out vec2 uv;
        out float openness, marked, distance;
        void main()
        {
            gl_Position = toClip * vec4(position, 1);
            distance = length(position);
            normal = facing;
            toEye = normalize(-position);
            uv = details.xy;
            openness = details.z;
            marked = 0;
            float region = details.w;
            {{material.Shader.Marking}}
        }
        """;

    // Light adds up on the square of the colours, which is close to how a screen shows them. Alpha carries the distance from
    // the eye, scaled by depthCode, for edge smoothing to tell an outline from a painted line; without smoothing it is 1.
    public static string Fragment(Material material) => Header(material) + Samplers(material.Shader) + $$"""
        uniform vec4 lights[6];
        uniform vec4 depthCode;
        in vec3 normal, toEye;
        in vec2 uv;
        in float openness, marked, distance;
        out vec4 colour;
        vec3 over(vec3 under, vec4 top) { return under * (1 - top.a) + top.rgb; }
        void main()
        {
            vec3 albedo = vec3(1), glow = vec3(0);
            float gloss = 0, softness = 0;
            {{material.Shader.Surface}}
            vec3 n = normalize(normal);
            float facingKey = dot(n, lights[0].xyz);
            vec3 wrap = 0.15 + softness * vec3(0.5, 0.2, 0.12);
            vec3 key = lights[1].rgb * max((facingKey + wrap) / (1 + wrap), 0);
            vec3 around = mix(lights[5].rgb, lights[4].rgb, n.y * 0.5 + 0.5) * (0.55 + 0.45 * dot(n, toEye));
            vec3 shade = mix(vec3(0.12 + 0.88 * openness * openness), vec3(0.35 + 0.65 * openness, vec2(0.08 + 0.92 * openness)), softness);
            float edge = 1 - max(dot(n, toEye), 0);
            vec3 rim = lights[3].rgb * (edge * edge * max(dot(n, lights[2].xyz) + 0.15, 0));
            float shine = max(dot(n, normalize(lights[0].xyz + toEye)), 0);
            shine *= shine; shine *= shine; shine *= shine; shine *= shine; shine *= shine;
            vec3 lit = albedo * albedo * (key + around + 2 * rim) + 0.35 * rim + lights[1].rgb * (gloss * shine);
            colour = vec4(sqrt(lit * shade) + glow * (0.3 + edge), clamp(distance * depthCode.x + depthCode.y, 0, 1));
        }
        """;

    static string Header(Material material)
    {
        var shader = material.Shader;
        var text = new StringBuilder($"#version 330 core\nuniform vec4 values[{shader.Properties.Count}];\n");
        foreach (var (index, keyword) in shader.Keywords.Index())
            text.Append((material.KeywordBits >> index & 1) == 1 ? $"#define {keyword}\n" : "");
        foreach (var (index, (name, kind, _)) in shader.Properties.Index())
            if (kind is Shader.Kind.Float or Shader.Kind.Color)
                text.Append($"#define {name} values[{index}]{(kind == Shader.Kind.Float ? ".x" : "")}\n");
        return text.ToString();
    }

    /// <summary>Pictures are trimmed to their ink and repeat on the device, so a look-up outside the ink is made clear.</summary>
    static string Samplers(Shader shader) => string.Concat(shader.Properties.Index()
        .Where(entry => entry.Item.Kind == Shader.Kind.Texture)
        .Select((entry, unit) => $$"""
            uniform sampler2D texture{{unit}};
            vec4 {{entry.Item.Name}}(vec2 at)
            {
                vec2 inInk = clamp(at, 0.01, 0.99) * values[{{entry.Index}}].xy + values[{{entry.Index}}].zw;
                vec2 margin = 0.75 / vec2(textureSize(texture{{unit}}, 0));
                return texture(texture{{unit}}, min(max(inInk, margin), 1 - margin), -0.8) * float(clamp(inInk, 0, 1) == inInk);
            }

            """));
}
