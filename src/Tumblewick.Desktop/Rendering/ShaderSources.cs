/*
 * Holds the GLSL text for lit surfaces, the sun's depth pass and the sky. ShadowMap compiles the
 * depth pair and draws the casters with it; the view-projection it returns reaches the lit vertex
 * stage as lightVP, which places each surface point in the depth picture for the lit fragment
 * stage to compare. The depth picture must therefore be drawn, or kept from an earlier frame,
 * before lit surfaces are. Within a pair, the outputs of the vertex stage must match the inputs of
 * the fragment stage in name and type.
 */
namespace Tumblewick.Desktop.Rendering;

/// <summary>
/// GLSL 330 sources (runs under Mesa's llvmpipe too). Attribute and matrix names are the ones
/// Raylib binds by itself: vertexPosition, vertexTexCoord, vertexNormal, mvp, matModel, matNormal.
/// </summary>
internal static class ShaderSources
{
    /// <summary>
    /// For one mesh per draw, as SceneRenderer draws see-through surfaces. Texture scale arrives in
    /// uvTransform.xy and offset in uvTransform.zw: with (2, 2, 0.5, 0) the coordinate (0.25, 1)
    /// becomes (1, 2), while (1, 1, 0, 0), sent when there is no material, leaves it unchanged.
    /// </summary>
    public static readonly string LitVertex = LitVertexSource(instanced: false);

    // The same for many copies in one draw: each copy's model matrix comes as an attribute and mvp
    // holds only view and projection (what Raylib's DrawMeshInstanced passes).
    public static readonly string LitInstancedVertex = LitVertexSource(instanced: true);

    // Soft shadows: a 3x3 percentage-closer filter over taps spread a little wider than a texel, its
    // middle taps taken only on a shadow's rim.
    public const string LitFragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragShadowPos;
        uniform sampler2D texture0;
        uniform sampler2D shadowMap;
        uniform vec4 colDiffuse;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 viewPos;
        uniform vec3 emission;
        uniform float shininess;
        uniform float shadowTexel;
        uniform float shadowStrength;
        uniform float shadowDepthPerUnit;
        uniform float shadowTexelWorld;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;

        float tap(vec2 at, float depth)
        {
            return depth > texture(shadowMap, at).r ? 0.0 : 1.0;
        }

        float sunVisibility(vec3 n, vec3 l)
        {
            vec3 p = fragShadowPos.xyz / fragShadowPos.w * 0.5 + 0.5;
            if (shadowStrength <= 0.0 || p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0)
                return 1.0;
            // the bias in world units: a little, plus what the surface climbs across the filter's reach
            float cosine = clamp(dot(n, l), 0.05, 1.0);
            float slope = min(sqrt(1.0 - cosine * cosine) / cosine, 6.0);
            float bias = (0.03 + shadowTexelWorld * 2.5 * slope) * shadowDepthPerUnit;
            float depth = p.z - bias;
            vec2 reach = vec2(shadowTexel * 1.5);
            // the centre and the corners first: each other tap lies between two of them, so where they
            // agree (every pixel but those on a shadow's rim) a shadow's edge cannot pass between them
            float lit = tap(p.xy, depth) + tap(p.xy - reach, depth) + tap(p.xy + reach, depth)
                + tap(p.xy + vec2(reach.x, -reach.y), depth) + tap(p.xy + vec2(-reach.x, reach.y), depth);
            if (lit == 0.0 || lit == 5.0)
                return mix(1.0, lit / 5.0, shadowStrength);
            lit += tap(p.xy + vec2(reach.x, 0.0), depth) + tap(p.xy - vec2(reach.x, 0.0), depth)
                + tap(p.xy + vec2(0.0, reach.y), depth) + tap(p.xy - vec2(0.0, reach.y), depth);
            return mix(1.0, lit / 9.0, shadowStrength);
        }

        void main()
        {
            vec4 tex = texture(texture0, fragTexCoord) * colDiffuse;
            vec3 n = normalize(fragNormal);
            vec3 l = -sunDir;
            float ndl = max(dot(n, l), 0.0);
            float sun = ndl > 0.0 ? sunVisibility(n, l) : 0.0;
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            vec3 v = normalize(viewPos - fragPosition);
            vec3 h = normalize(l + v);
            float spec = shininess > 0.0 ? pow(max(dot(n, h), 0.0), mix(8.0, 96.0, shininess)) * shininess : 0.0;
            vec3 color = tex.rgb * (ambient + sunColor * ndl * sun) + sunColor * spec * sun + emission;
            float fog = clamp((length(viewPos - fragPosition) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(color, fogColor, fog * fog), tex.a);
        }
        """;

    /// <summary>
    /// The attribute location is written into the text from InstancedDrawing.Location, so shader
    /// and instance data agree on it; a mat4 fills four consecutive locations from there. Here mvp
    /// holds the sun's view and projection alone, so each caster's own matrix must be applied
    /// first. ShadowMap.Render returns the product of that same view and projection for the lookup;
    /// if the two differed, shadows would shift off their casters.
    /// </summary>
    public static readonly string DepthInstancedVertex = $$"""
        #version 330
        in vec3 vertexPosition;
        layout(location = {{InstancedDrawing.Location}}) in mat4 instanceTransform;
        uniform mat4 mvp;
        void main()
        {
            gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The target has no colour texture, so the white goes nowhere; the depth that counts comes
    /// from gl_Position. No texture is sampled and nothing is discarded, so a caster's shadow has
    /// the full outline of its mesh. The orthographic projection keeps depth linear: a radius of 20
    /// gives a distance of 50 and 99.5 world units between depth 0 and 1, which lets the lit shader
    /// scale its bias by one factor.
    /// </summary>
    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(1.0);
        }
        """;

    /// <summary>
    /// Hands on the world position, as the fragment stage subtracts viewPos from it to get the view
    /// direction; both must be in the same space. That direction's height picks the gradient row:
    /// 0.25 gives 1 - sqrt(0.25) = 0.5, the middle.
    /// </summary>
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        uniform mat4 matModel;
        out vec3 fragPosition;
        void main()
        {
            fragPosition = (matModel * vec4(vertexPosition, 1.0)).xyz;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // The gradient texture holds the zenith in row 0 and the horizon in its last row; most of the
    // change happens low in the sky, as in a real one.
    public const string SkyFragment = """
        #version 330
        in vec3 fragPosition;
        uniform sampler2D texture0;
        uniform vec3 viewPos;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        out vec4 finalColor;
        void main()
        {
            vec3 dir = normalize(fragPosition - viewPos);
            vec3 sky = texture(texture0, vec2(0.5, clamp(1.0 - sqrt(max(dir.y, 0.0)), 0.002, 0.998))).rgb;
            // the 64th power by squaring: pow is a log and an exp per pixel under software GL
            float glow = max(dot(dir, -sunDir), 0.0);
            glow *= glow; glow *= glow; glow *= glow; glow *= glow; glow *= glow; glow *= glow;
            finalColor = vec4(sky + sunColor * glow * 0.35, 1.0);
        }
        """;

    /// <summary>
    /// The define has to follow #version, which must come before other directives. Instanced, mvp
    /// lacks the model matrix and so multiplies the world position; otherwise it already includes
    /// it, and using the world position would apply the model twice. Normals take the inverse
    /// transpose to stay perpendicular under uneven scale: stretched by 2 along x, normal (1, 1, 0)
    /// becomes (0.5, 1, 0), still square to the tangent (1, -1, 0), now (2, -1, 0). Doubled braces
    /// mark C# values, single ones are GLSL.
    /// </summary>
    private static string LitVertexSource(bool instanced) => $$"""
        #version 330
        {{(instanced ? "#define INSTANCED" : "")}}
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        #ifdef INSTANCED
        layout(location = {{InstancedDrawing.Location}}) in mat4 instanceTransform;
        #define MODEL instanceTransform
        #define NORMAL_MATRIX transpose(inverse(mat3(instanceTransform)))
        #else
        uniform mat4 matModel;
        uniform mat4 matNormal;
        #define MODEL matModel
        #define NORMAL_MATRIX mat3(matNormal)
        #endif
        uniform mat4 mvp;
        uniform mat4 lightVP;
        uniform vec4 uvTransform;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragShadowPos;
        void main()
        {
            vec4 world = MODEL * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragNormal = normalize(NORMAL_MATRIX * vertexNormal);
            fragShadowPos = lightVP * world;
        #ifdef INSTANCED
            gl_Position = mvp * world;
        #else
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
        }
        """;
}
