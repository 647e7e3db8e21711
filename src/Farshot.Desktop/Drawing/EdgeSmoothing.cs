using System.Numerics;
using Raylib_cs;

namespace Farshot.Desktop.Drawing;

/// <summary>
/// Smooths the stair-stepped edges of the 3D scene: render textures have no multisampling, so the scene is drawn
/// into a texture of its own and copied to the screen through a filter that blends across high-contrast edges.
/// A slow machine may leave the pass out (the scene is then copied as it is).
/// </summary>
internal sealed class EdgeSmoothing : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;
        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }
        void main()
        {
            vec2 uv = fragTexCoord;
            vec3 nw = texture(texture0, uv + vec2(-1.0, -1.0) * texel).rgb;
            vec3 ne = texture(texture0, uv + vec2(1.0, -1.0) * texel).rgb;
            vec3 sw = texture(texture0, uv + vec2(-1.0, 1.0) * texel).rgb;
            vec3 se = texture(texture0, uv + vec2(1.0, 1.0) * texel).rgb;
            vec3 m = texture(texture0, uv).rgb;
            float lnw = luma(nw), lne = luma(ne), lsw = luma(sw), lse = luma(se), lm = luma(m);
            float lowest = min(lm, min(min(lnw, lne), min(lsw, lse)));
            float highest = max(lm, max(max(lnw, lne), max(lsw, lse)));
            vec2 dir = vec2(-((lnw + lne) - (lsw + lse)), (lnw + lsw) - (lne + lse));
            float reduce = max((lnw + lne + lsw + lse) * 0.03125, 1.0 / 128.0);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, vec2(-8.0), vec2(8.0)) * texel;
            vec3 a = 0.5 * (texture(texture0, uv + dir * (1.0 / 3.0 - 0.5)).rgb + texture(texture0, uv + dir * (2.0 / 3.0 - 0.5)).rgb);
            vec3 b = a * 0.5 + 0.25 * (texture(texture0, uv - dir * 0.5).rgb + texture(texture0, uv + dir * 0.5).rgb);
            float lb = luma(b);
            finalColor = vec4(lb < lowest || lb > highest ? a : b, 1.0);
        }
        """;

    private readonly Shader _shader;
    private readonly int _texel;
    private readonly bool _smooth;
    private RenderTexture2D _scene;

    /// <summary>Compiles the filter; the scene texture is made by <see cref="Fit"/>. Unless <paramref name="smooth"/>, the scene is copied as it is.</summary>
    public EdgeSmoothing(bool smooth = true)
    {
        _smooth = smooth;
        _shader = ShaderCompiler.Compile(VertexSource, FragmentSource, "edge smoothing");
        _texel = Raylib.GetShaderLocation(_shader, "texel");
    }

    /// <summary>The texture the scene is drawn into.</summary>
    public RenderTexture2D Scene => _scene;

    /// <summary>Makes the scene texture <paramref name="width"/> × <paramref name="height"/> pixels, unless it already is.</summary>
    public void Fit(int width, int height)
    {
        if (_scene.Texture.Width == width && _scene.Texture.Height == height) return;
        if (_scene.Id != 0) Raylib.UnloadRenderTexture(_scene);
        _scene = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(_scene.Texture, TextureFilter.Bilinear);
        Raylib.SetShaderValue(_shader, _texel, new Vector2(1f / width, 1f / height), ShaderUniformDataType.Vec2);
    }

    /// <summary>Copies the smoothed scene into the current target, pixel for pixel, with its top-left corner at <paramref name="topLeft"/>.</summary>
    public void CopyToTarget(Vector2 topLeft)
    {
        if (_smooth) Raylib.BeginShaderMode(_shader);
        Raylib.DrawTextureRec(_scene.Texture, new Rectangle(0, 0, _scene.Texture.Width, -_scene.Texture.Height), topLeft, Color.White);
        if (_smooth) Raylib.EndShaderMode();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (_scene.Id != 0) Raylib.UnloadRenderTexture(_scene);
        Raylib.UnloadShader(_shader);
    }
}
