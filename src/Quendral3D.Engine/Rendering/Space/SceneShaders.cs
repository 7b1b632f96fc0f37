/*
 * Holds GLSL bodies that SceneShader completes with a version line and optional defines. LitVertex
 * feeds LitFragment, while PlainVertex serves the flat, picture, ground and blob drawings.
 * HeightFragment writes heights as a share of MapHeight and LitFragment multiplies them back, so
 * both must be built with the same constant. Uniform names here must match the strings given to
 * SceneShader.Set.
 */
namespace Quendral3D.Engine;

/// <summary>The source of the 3D renderer's shaders. Each has at most one texture, in slot 0, and writes premultiplied alpha.</summary>
internal static class SceneShaders
{
    /// <summary>
    /// Switches on the map lookup in LitFragment; without it only height above the floor dims the
    /// sky light. With it, a map red of 0.5 means a caster at height 3, so a point at height 1 has
    /// a cover of 2, past both ramps: its sun falls to 0.22 and its sky light to 0.48.
    /// </summary>
    public const string WithShadows = "#define SHADOWS\n";

    /// <summary>The height that fills the shadow map's red channel. Its green channel tells how much of the ground is covered.</summary>
    private const string MapHeight = "const float MapHeight = 6.0;\n";

    /// <summary>
    /// The normal goes through the upper 3x3 of toView, which keeps its direction right under
    /// rotation and even scaling only; the fragment stage restores its length. The 0.14 offset is
    /// in model units, as it is added before toShadow.
    /// </summary>
    public const string LitVertex = """
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec3 normal;
        layout(location = 2) in vec4 color;
        uniform mat4 toClip;
        uniform mat4 toView;
        uniform mat4 toShadow;
        out vec3 viewNormal;
        out vec3 paint;
        out vec3 shadowPlace;

        void main()
        {
            viewNormal = mat3(toView) * normal;
            paint = color.rgb;
            // Looking the shadow up a little off the surface keeps a model from darkening its own flanks.
            shadowPlace = (toShadow * vec4(position + normal * 0.14, 1.0)).xyz;
            gl_Position = toClip * vec4(position, 1.0);
        }
        """;

    /// <summary>The lights hang on the camera, so that a model looks the same on a floor, in a tray and in a popup.</summary>
    public const string LitFragment = MapHeight + """
        in vec3 viewNormal;
        in vec3 paint;
        in vec3 shadowPlace;
        uniform sampler2D heights;
        uniform vec4 tint;
        uniform vec4 glow;
        uniform vec4 finish; // x: gloss, y: how much the floor darkens
        out vec4 pixel;

        const vec3 Key = vec3(-0.398, 0.597, -0.697);
        const vec3 KeyHalfway = vec3(-0.216, 0.324, -0.921);
        const vec3 Bounce = vec3(0.742, -0.636, -0.212);

        void main()
        {
            vec3 n = normalize(viewNormal);
            vec3 albedo = paint * tint.rgb;
            albedo *= albedo;

            float sun = 1.0;
            float sky = 1.0 - finish.y * (1.0 - smoothstep(-0.1, 0.9, shadowPlace.z));
        #ifdef SHADOWS
            float cover = textureLod(heights, shadowPlace.xy, 0.0).r * MapHeight - shadowPlace.z;
            sun = 1.0 - 0.78 * smoothstep(-0.12, 0.55, cover);
            sky *= 1.0 - 0.52 * smoothstep(-0.1, 1.7, cover);
        #endif

            float wrapped = clamp((dot(n, Key) + 0.35) / 1.35, 0.0, 1.0) * sun;
            float edge = 1.0 + min(n.z, 0.0);
            edge *= edge;
            vec3 ambient = mix(vec3(0.25, 0.23, 0.33), vec3(0.40, 0.41, 0.47), n.y * 0.5 + 0.5);
            vec3 light = (ambient + vec3(0.80, 0.76, 0.66) * wrapped) * sky;
            light += vec3(0.30, 0.36, 0.50) * (edge * max(dot(n, Bounce), 0.0) * sky);

            // Shade deepens a colour towards its own hue, as light bouncing between toys would, rather than greying it.
            vec3 deep = albedo * albedo / (max(albedo.r, max(albedo.g, albedo.b)) + 0.001);
            vec3 color = mix(albedo, deep, 0.35 * (1.0 - wrapped)) * light;

            float mirror = max(dot(n, KeyHalfway), 0.0);
            float sheen = mirror * mirror;
            sheen *= sheen; sheen *= sheen; sheen *= sheen;
            // A flat face would catch the highlight all over at once and lose its colour.
            float curved = mix(0.12, 0.62, smoothstep(0.0, 0.008, fwidth(n.x) + fwidth(n.y)));
            float gleam = 0.085 * sheen + curved * smoothstep(0.968, 0.995, mirror) + 0.10 * edge * edge * max(n.y, 0.0);
            color += gleam * finish.x * sun * sun;

            pixel = vec4(min(sqrt(color) + glow.rgb * glow.a, 1.0), 1.0) * tint.a;
        }
        """;

    /// <summary>Places a mesh, and hands on its x and y as texture coordinates and its clip depth.</summary>
    public const string PlainVertex = """
        layout(location = 0) in vec3 position;
        uniform mat4 toClip;
        out vec2 uv;
        out float clipDepth;

        void main()
        {
            uv = position.xy + 0.5;
            gl_Position = toClip * vec4(position, 1.0);
            clipDepth = gl_Position.z;
        }
        """;

    /// <summary>
    /// Writes the tint unchanged, so a see-through tint must come already premultiplied; StampRing
    /// passes opaque ones.
    /// </summary>
    public const string FlatFragment = """
        uniform vec4 tint;
        out vec4 pixel;

        void main() { pixel = tint; }
        """;

    /// <summary>
    /// Turns v over, as uv.y grows with the square's y. DrawQuads premultiplies the tint and gives
    /// additive ink an alpha of 0, so the blend adds its colour and keeps all that lies behind.
    /// </summary>
    public const string PictureFragment = """
        in vec2 uv;
        uniform sampler2D picture;
        uniform vec4 tint;
        out vec4 pixel;

        void main() { pixel = texture(picture, vec2(uv.x, 1.0 - uv.y)) * tint; }
        """;

    /// <summary>
    /// Red is the height over MapHeight. Green stays 1 up to a share of 0.3, height 1.8, and sinks
    /// to 0.3 at height 6, so high casters leave a fainter shadow on the ground: height 3 gives red
    /// 0.5 and green about 0.86.
    /// </summary>
    public const string HeightFragment = MapHeight + """
        in float clipDepth;
        uniform vec4 heightPerDepth;
        out vec4 pixel;

        void main()
        {
            float height = clipDepth * heightPerDepth.x / MapHeight;
            pixel = vec4(height, 1.0 - 0.7 * smoothstep(0.3, 1.0, height), 0.0, 1.0);
        }
        """;

    /// <summary>
    /// Blurs along one direction, set by stride, so a round blur takes a second pass across it. The
    /// weights add up to 1, which leaves even areas unchanged, and the fractional steps let linear
    /// filtering blend two texels in one fetch.
    /// </summary>
    public const string BlurFragment = """
        in vec2 uv;
        uniform sampler2D heights;
        uniform vec4 stride;
        out vec4 pixel;

        vec4 tap(float steps) { return textureLod(heights, uv + stride.xy * steps, 0.0); }

        void main() { pixel = 0.227 * tap(0.0) + 0.316 * (tap(1.385) + tap(-1.385)) + 0.0705 * (tap(3.231) + tap(-3.231)); }
        """;

    /// <summary>
    /// Scales all four channels of the tint alike, which keeps it premultiplied. The shadow fades
    /// out over the outer 3% of each side, so it has no hard border: at uv.x 0.015 it is at half
    /// strength.
    /// </summary>
    public const string GroundFragment = """
        in vec2 uv;
        uniform sampler2D heights;
        uniform vec4 tint;
        out vec4 pixel;

        void main()
        {
            vec2 margin = smoothstep(0.0, 0.03, min(uv, 1.0 - uv));
            pixel = tint * (textureLod(heights, uv, 0.0).g * margin.x * margin.y);
        }
        """;

    /// <summary>
    /// Full strength reaches 0.15 from the centre and ends at 0.5, where the circle touches the
    /// square's sides, so the corners stay empty. Overlapping blobs blend one after another and
    /// darken the floor further.
    /// </summary>
    public const string BlobFragment = """
        in vec2 uv;
        uniform vec4 tint;
        out vec4 pixel;

        void main() { pixel = tint * (1.0 - smoothstep(0.15, 0.5, distance(uv, vec2(0.5)))); }
        """;
}
