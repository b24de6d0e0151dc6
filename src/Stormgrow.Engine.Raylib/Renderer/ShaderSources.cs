using System.Globalization;

namespace Stormgrow.Engine.Raylib.Renderer;

/// <summary>
/// GLSL of the scene shaders: light in the vertex stage, fog and the blob shadow's cut per pixel.
/// </summary>
internal static class ShaderSources
{
    /// <summary>
    /// Instanced vertex stage: raylib sends mvp = view · projection and one model matrix per instance.
    /// LIT lights the vertex colour here (sun as Lambert plus ambient): the city's meshes are flat
    /// shaded, one normal per face, so this is what per-pixel light gives, and every value a triangle
    /// hands on costs software GL set-up work per triangle and interpolation per pixel.
    /// </summary>
    public const string SceneVertexBody = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        layout(location = 8) in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec4 texST;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        out vec3 fragWorld;
        out vec4 fragColor;
        out vec2 fragUv;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragWorld = world.xyz;
            fragColor = vertexColor;
        #ifdef LIT
            // Rotation and per-axis scale: the normal takes the rotation and the inverse scale,
            // which is the model matrix with each column divided by its squared length.
            mat3 m = mat3(instanceTransform);
            vec3 n = normalize(m * (vertexNormal / vec3(dot(m[0], m[0]), dot(m[1], m[1]), dot(m[2], m[2]))));
            float sun = max(dot(n, -sunDirection), 0.0);
            // A touch of sky from above and ground from below keeps unlit sides from looking flat.
            vec3 ambient = ambientColor * (0.85 + 0.15 * n.y);
            fragColor.rgb *= ambient + sunColor * sun;
        #endif
            fragUv = vertexTexCoord * texST.xy + texST.zw;
            gl_Position = mvp * world;
        }
        """;

    /// <summary>
    /// Colour (lit by the vertex stage), then distance fog (0 linear, 1 exponential, 2 exponential
    /// squared), per pixel: the land is two triangles as wide as the view. TEXTURED picks the variant.
    /// </summary>
    public const string SceneFragment = """
        in vec3 fragWorld;
        in vec4 fragColor;
        in vec2 fragUv;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 fogColor;
        uniform vec4 fogParams;
        uniform int fogMode;
        uniform vec3 cameraPosition;
        out vec4 finalColor;
        void main()
        {
        #ifdef TEXTURED
            vec4 base = texture(texture0, fragUv) * colDiffuse * fragColor;
        #else
            // Software GL samples textures slowly; most of the city has none.
            vec4 base = colDiffuse * fragColor;
        #endif
        #ifdef BLOB
            // The round blob cut from its square: dark out to the core, fading to clear at the rim.
            base.a *= clamp((1.0 - length(fragUv)) / (1.0 - BLOB), 0.0, 1.0);
        #endif
            vec3 rgb = base.rgb;
            float dist = length(fragWorld - cameraPosition);
            float fog;
            if (fogMode == 0) fog = clamp((dist - fogParams.x) / max(fogParams.y - fogParams.x, 0.001), 0.0, 1.0);
            else if (fogMode == 1) fog = 1.0 - exp(-fogParams.z * dist);
            else fog = 1.0 - exp(-(fogParams.z * dist) * (fogParams.z * dist));
            fog *= fogParams.w;
            finalColor = vec4(mix(rgb, fogColor, fog), base.a);
        }
        """;

    public static string Vertex(bool lit) => "#version 330\n" + (lit ? "#define LIT\n" : "") + SceneVertexBody;

    public static string Fragment(bool textured) => "#version 330\n" + (textured ? "#define TEXTURED\n" : "") + SceneFragment;

    /// <summary>The blob shadow's program: unlit (it is black), its disc cut from the square it is drawn on.</summary>
    public static string BlobShadowFragment() =>
        "#version 330\n#define BLOB " + BackendMeshes.ShadowCore.ToString("0.0###", CultureInfo.InvariantCulture) + "\n" + SceneFragment;
}
