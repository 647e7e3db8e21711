using System.Numerics;
using Farshot.Engine.Rendering;
using Farshot.Engine.Ui;
using Raylib_cs;

namespace Farshot.Desktop.Drawing;

/// <summary>
/// The background: a gradient from the horizon colour up to the top colour along each view ray, a soft glow toward
/// the sun, and a darker, hazier mirror of the gradient below the horizon. It is drawn after the opaque meshes, on
/// the far plane with the depth test, so that only the pixels no mesh covers pay for it.
/// </summary>
internal sealed class SkyShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        void main()
        {
            // The corners come in clip space already, on the far plane: the depth test passes only where nothing was drawn.
            gl_Position = vec4(vertexPosition.xy, 1.0, 1.0);
        }
        """;

    /// <summary>
    /// The target's centre has ndc (0, 0) and looks along cameraForward; its right edge adds
    /// cameraRight times lens.x. Both branches give skyHorizon at up = 0, so no seam shows there.
    /// The 0.55 power makes the colour change fastest near the horizon: at up = 0.25 the mix is
    /// already about 0.47. sunDirection is the way the light travels, hence the minus sign, and a
    /// ray straight at the sun adds 0.43 of sunColor.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        uniform vec2 resolution;
        uniform vec3 cameraForward;
        uniform vec3 cameraRight;
        uniform vec3 cameraUp;
        uniform vec2 lens;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 fogColor;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        out vec4 finalColor;
        void main()
        {
            vec2 ndc = gl_FragCoord.xy / resolution * 2.0 - 1.0;
            vec3 ray = normalize(cameraForward + cameraRight * ndc.x * lens.x + cameraUp * ndc.y * lens.y);
            float up = ray.y;
            vec3 color;
            if (up >= 0.0)
                color = mix(skyHorizon, skyTop, pow(clamp(up, 0.0, 1.0), 0.55));
            else
                color = mix(skyHorizon, mix(skyTop * 0.8, fogColor, 0.25), pow(clamp(-up, 0.0, 1.0), 0.55));
            float glow = max(dot(ray, -sunDirection), 0.0);
            color += sunColor * (pow(glow, 48.0) * 0.35 + pow(glow, 6.0) * 0.08);
            finalColor = vec4(color, 1.0);
        }
        """;

    private readonly Shader _shader;
    private readonly int _resolution, _forward, _right, _up, _lens, _top, _horizon, _fog, _sunDirection, _sunColor;

    /// <summary>Compiles the shader.</summary>
    public SkyShader()
    {
        _shader = ShaderCompiler.Compile(VertexSource, FragmentSource, "sky");
        // These strings must match the uniform names in FragmentSource; the C# compiler cannot
        // check them.
        _resolution = Raylib.GetShaderLocation(_shader, "resolution");
        _forward = Raylib.GetShaderLocation(_shader, "cameraForward");
        _right = Raylib.GetShaderLocation(_shader, "cameraRight");
        _up = Raylib.GetShaderLocation(_shader, "cameraUp");
        _lens = Raylib.GetShaderLocation(_shader, "lens");
        _top = Raylib.GetShaderLocation(_shader, "skyTop");
        _horizon = Raylib.GetShaderLocation(_shader, "skyHorizon");
        _fog = Raylib.GetShaderLocation(_shader, "fogColor");
        _sunDirection = Raylib.GetShaderLocation(_shader, "sunDirection");
        _sunColor = Raylib.GetShaderLocation(_shader, "sunColor");
    }

    /// <summary>
    /// Fills what no mesh covers of the target, <paramref name="width"/> × <paramref name="height"/> pixels, with the
    /// sky seen from the view; called inside the 3D pass, with the depth test on.
    /// </summary>
    public void Draw(SceneLighting lighting, SceneView view, int width, int height)
    {
        Raylib.SetShaderValue(_shader, _resolution, new Vector2(width, height), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_shader, _forward, view.Forward, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _right, view.Right, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _up, view.Up, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _lens, new Vector2(view.TanHalfFov * Canvas.Width / Canvas.Height, view.TanHalfFov), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_shader, _top, lighting.SkyTop.ToRgb(), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _horizon, lighting.SkyHorizon.ToRgb(), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _fog, lighting.Fog.ToRgb(), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _sunDirection, lighting.SunRay(), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _sunColor, lighting.SunColor.ToRgb(), ShaderUniformDataType.Vec3);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginShaderMode(_shader);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Vertex3f(-1, -1, 1);
        Rlgl.Vertex3f(1, -1, 1);
        Rlgl.Vertex3f(1, 1, 1);
        Rlgl.Vertex3f(-1, 1, 1);
        Rlgl.End();
        Raylib.EndShaderMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    /// <inheritdoc />
    public void Dispose() => Raylib.UnloadShader(_shader);
}
