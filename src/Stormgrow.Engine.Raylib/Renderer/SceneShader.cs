/*
 * Compiles a vertex and fragment pair from ShaderSources, looks up its uniforms once and uploads
 * values only when they differ from the last ones sent. The remembered values mirror what the GL
 * program holds, so lighting, camera position and texture transform must be changed through
 * SetLighting and SetTextureTransform, or a later call may wrongly skip its upload.
 */
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Stormgrow.Engine.Raylib.Renderer;

/// <summary>One compiled scene program (lit or unlit, textured or not) with its uniform locations.</summary>
internal sealed class SceneShader : IDisposable
{
    private readonly int texST;
    private readonly int sunDirection;
    private readonly int sunColor;
    private readonly int ambientColor;
    private readonly int fogColor;
    private readonly int fogParams;
    private readonly int cameraPosition;
    private readonly int fogMode;
    /// <summary>
    /// Null until the first SetLighting, which therefore always uploads.
    /// </summary>
    private SceneLighting? lastLight;
    private Vector3 lastCamera;
    private Vector4 lastTexST;
    private bool disposed;

    public SceneShader(bool lit, bool textured)
        : this(ShaderSources.Vertex(lit), ShaderSources.Fragment(textured))
    {
    }

    private SceneShader(string vertex, string fragment)
    {
        Shader = RL.LoadShaderFromMemory(vertex, fragment);
        if (!RL.IsShaderValid(Shader)) throw new InvalidOperationException("the scene shader did not compile");
        unsafe
        {
            // raylib reads the instance attribute from the model-matrix slot, which a shader loaded from
            // memory leaves at -1: without this, instanced draws silently draw nothing.
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = RL.GetShaderLocationAttrib(Shader, "instanceTransform");
        }
        texST = RL.GetShaderLocation(Shader, "texST");
        // A uniform the compiled variant does not use has location -1, as the sun and ambient ones
        // do without LIT.
        sunDirection = RL.GetShaderLocation(Shader, "sunDirection");
        sunColor = RL.GetShaderLocation(Shader, "sunColor");
        ambientColor = RL.GetShaderLocation(Shader, "ambientColor");
        fogColor = RL.GetShaderLocation(Shader, "fogColor");
        fogParams = RL.GetShaderLocation(Shader, "fogParams");
        cameraPosition = RL.GetShaderLocation(Shader, "cameraPosition");
        fogMode = RL.GetShaderLocation(Shader, "fogMode");
        // NaN equals nothing, so the next call cannot be skipped. It must upload, since GL starts
        // uniforms at zero and a zero scale would collapse all texture coordinates to one point.
        lastTexST = new Vector4(float.NaN);
        SetTextureTransform(Vector2.One, Vector2.Zero);
    }

    public Shader Shader { get; }

    /// <summary>The blob shadows' program (see <see cref="BackendMeshes.ShadowQuad"/>).</summary>
    public static SceneShader BlobShadow() => new(ShaderSources.Vertex(lit: false), ShaderSources.BlobShadowFragment());

    // Uniforms stay with the program, so only changes go to GL.
    public void SetLighting(in SceneLighting light, Vector3 camera)
    {
        // Record equality compares every light and fog field, so one changed value sends the whole
        // set again.
        if (lastLight == light && lastCamera == camera) return;
        lastLight = light;
        lastCamera = camera;
        Set(sunDirection, light.SunDirection);
        Set(sunColor, light.SunColor);
        Set(ambientColor, light.AmbientColor);
        Set(fogColor, light.FogColor);
        // The fourth component switches fog: the shader multiplies its fog amount by it, so 0
        // leaves the colour untouched.
        RL.SetShaderValue(Shader, fogParams, new Vector4(light.FogStart, light.FogEnd, light.FogDensity, light.FogEnabled ? 1f : 0f), ShaderUniformDataType.Vec4);
        RL.SetShaderValue(Shader, fogMode, light.FogMode, ShaderUniformDataType.Int);
        Set(cameraPosition, camera);
    }

    public void SetTextureTransform(Vector2 scale, Vector2 offset)
    {
        // Scale goes in xy and offset in zw, as the vertex stage reads them: scale 2 and offset
        // 0.5 take u = 0.25 to 1.
        var value = new Vector4(scale, offset.X, offset.Y);
        if (value == lastTexST) return;
        lastTexST = value;
        RL.SetShaderValue(Shader, texST, value, ShaderUniformDataType.Vec4);
    }

    private void Set(int location, Vector3 value)
    {
        // Skips uniforms this variant lacks.
        if (location >= 0) RL.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
    }

    public void Dispose()
    {
        // Lets Dispose be called twice without unloading the program again.
        if (disposed) return;
        disposed = true;
        RL.UnloadShader(Shader);
    }
}
