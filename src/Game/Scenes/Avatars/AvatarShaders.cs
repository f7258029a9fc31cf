/*
 * Holds the shader code for an avatar's body, face, hair and cloth. Each surface is a list of
 * statements that set albedo and gloss, joined in Surface with the shared hover glow and marking
 * code. Skin is shared by body and face, and the face paints its layers on top of it. Property
 * names come mostly from AvatarNames, and those in the statements must match them.
 */
using Dandeh.Game.Avatar;
using static Dandeh.Game.Avatar.AvatarNames;
using Kind = Dandeh.Engine.Meshes.Shader.Kind;

namespace Dandeh.Game.Scenes.Avatars;

/// <summary>The four surfaces of an avatar. In the editor each lights up the region under the pointer.</summary>
static class AvatarShaders
{
    /// <summary>
    /// The whole head (8) takes in the face's own regions, and the collar (11) is the head mesh's share of the upper torso.
    /// </summary>
    const string Marking = """
        #ifdef _CUSTOMIZATION
        float wanted = _HoverSamplePoint == 11 ? 1 : _HoverSamplePoint;
        marked = float(wanted > 0 && (region == wanted || (wanted == 8 && region >= 12 && region != 18)));
        #endif
        """;

    /// <summary>
    /// The empty first line matters: the statements before it may end without a line break, and
    /// #ifdef must start a line of its own.
    /// </summary>
    const string Highlight = """

        #ifdef _CUSTOMIZATION
        glow = vec3(0.62, 0.4, 0.06) * smoothstep(0.1, 0.9, marked);
        #endif
        """;

    /// <summary>
    /// The tint's weight is a * (0.5 + 0.5a), so weak tints stay faint: alpha 0 leaves the colour
    /// map as it is, 0.5 gives 0.375 and 1 gives the full tint.
    /// </summary>
    const string Skin = """
        albedo = _Color_Map(uv).rgb;
        albedo = mix(albedo, albedo * _Skin_Tint.rgb * 1.25, _Skin_Tint.a * (0.5 + 0.5 * _Skin_Tint.a));
        gloss = 0.05;
        softness = 1;

        """;

    public static readonly Shader Body = Surface(
        Skin, new(ColorMap, Kind.Texture), new(SkinTint, Kind.Color),
        new("_Upper_Mask", Kind.Mask), new("_Lower_Mask", Kind.Mask), new("_Feet_Mask", Kind.Mask));

    /// <summary>
    /// Layers are painted in order, so later ones cover earlier ones: freckles, lips, beard, the
    /// hair-tinted zone, eyes, features, shadow. The beard is placed by moving the texture
    /// coordinate the opposite way: with no offset or rotation and a scale of 2, uv 0.7 reads the
    /// picture at 0.6, so it looks twice as large. A scale of 0 would divide by zero. The placement
    /// properties and their defaults come from an empty stencil, which keeps them in step with
    /// CC_Stencil.
    /// </summary>
    public static readonly Shader Face = Surface(
        Skin + """
        albedo = over(albedo, _Freckles_Map(uv) * _Freckles_Strength);
        vec2 fromCentre = (uv - 0.5 - vec2(_Beard_Offset_X, _Beard_Offset_Y)) / vec2(_Beard_Scale_X, _Beard_Scale_Y);
        float turn = radians(_Beard_Rotation);
        vec4 beard = _Beard(mat2(cos(turn), sin(turn), -sin(turn), cos(turn)) * fromCentre + 0.5);
        vec4 zones = _Zones_Map(uv), features = _Features_Map(uv);
        albedo = mix(albedo, mix(albedo * vec3(0.93, 0.75, 0.76), _Lips_Color.rgb, _Lips_Color.a), zones.r);
        albedo = over(albedo, vec4(beard.rgb * mix(vec3(1), _Hair_Tint.rgb * 0.85, _Beard_Tintable), beard.a));
        albedo = mix(albedo, _Hair_Tint.rgb * 0.7, zones.g);
        albedo = mix(albedo, _Eye_Color.rgb * 1.1, zones.b);
        albedo = over(over(albedo, features), _Shadow_Map(uv) * 0.6);
        gloss = (gloss + 0.12 * zones.r) * (1 - max(max(beard.a, zones.g), max(features.a, zones.b)));
        """,
        [
            new(ColorMap, Kind.Texture), new(Features, Kind.Texture), new(FaceZones, Kind.Texture), new(FrecklesMap, Kind.Texture),
            new(ShadowMap, Kind.Texture), new(Beard, Kind.Texture), new(SkinTint, Kind.Color), new(LipsColor, Kind.Color),
            new(HairTint, Kind.Color), new(EyeColor, Kind.Color), new(Freckles, Kind.Float), new(NeckShrink, Kind.Shape),
            .. new CC_Stencil(null) { basePropertyName = Beard }.Placement()
                .Select(number => new Shader.Property(number.propertyName, Kind.Float, new(number.floatValue))),
        ]);

    /// <summary>
    /// The added 0.02 keeps black hair from turning fully black, and lighter tints shine a little
    /// more: a green of 0.5 gives a gloss of 0.055.
    /// </summary>
    public static readonly Shader Hair = Surface(
        "albedo = _Hair_Tint.rgb * 1.12 + 0.02; gloss = 0.025 + 0.06 * _Hair_Tint.g;",
        new(HairTint, Kind.Color), new("_Hat_Mask", Kind.Mask));

    /// <summary>A pattern's red, green and blue stand for the three tints, and its black for seams and shade.</summary>
    public static readonly Shader Cloth = Surface(
        """
        vec4 pattern = _Pattern(uv);
        albedo = _Tint.rgb * (1 - pattern.a) + _Tint_R.rgb * pattern.r + _Tint_G.rgb * pattern.g + _Tint_B.rgb * pattern.b;
        albedo = over(albedo, _Print(uv));
        gloss = 0.008;
        """,
        new(Pattern, Kind.Texture), new(Print, Kind.Texture), new(Tint, Kind.Color, new(0.5f)),
        new(TintR, Kind.Color, new(0.8f)), new(TintG, Kind.Color, new(0.2f)), new(TintB, Kind.Color, new(0.6f)));

    /// <summary>
    /// Adds the hover number to every surface's properties and the glow after its statements, so a
    /// new surface made here lights up like the others.
    /// </summary>
    static Shader Surface(string statements, params Shader.Property[] properties) =>
        new([.. properties, new(Hover, Kind.Float)], statements + Highlight, Marking, EditorKeyword);
}
