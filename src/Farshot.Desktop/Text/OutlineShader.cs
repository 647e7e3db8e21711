using System.Numerics;
using Farshot.Desktop.Drawing;
using Raylib_cs;

namespace Farshot.Desktop.Text;

/// <summary>
/// Draws a glyph and its dark rim in one pass: each pixel takes the letter's coverage and the most coverage found on
/// a ring around it, and lays the letter over the rim. The ring's radius is given in target pixels and turned into
/// atlas steps with the screen derivatives, so it holds at any glyph size and any scale.
/// </summary>
internal sealed class OutlineShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 rimColor;
        uniform float rimPixels;
        out vec4 finalColor;
        const int Taps = 12;
        void main()
        {
            vec2 reach = rimPixels * vec2(abs(dFdx(fragTexCoord.x)), abs(dFdy(fragTexCoord.y)));
            float fill = texture(texture0, fragTexCoord).a;
            float rim = fill;
            for (int i = 0; i < Taps; i++)
            {
                float a = float(i) * 6.2831853 / float(Taps);
                rim = max(rim, texture(texture0, fragTexCoord + vec2(cos(a), sin(a)) * reach).a);
            }
            // Overlapping copies of a letter made the old rim's soft edge add up; this firms it the same way.
            rim = min(1.0, rim * 2.0);
            vec4 tint = fragColor * colDiffuse;
            float fillAlpha = fill * tint.a;
            float rimAlpha = rim * tint.a * (1.0 - fillAlpha);
            float alpha = fillAlpha + rimAlpha;
            if (alpha <= 0.0) discard;
            finalColor = vec4((tint.rgb * fillAlpha + rimColor * rimAlpha) / alpha, alpha);
        }
        """;

    private readonly Shader _shader;
    private readonly int _rimColor, _rimPixels;

    /// <summary>Compiles the shader for a rim of <paramref name="rim"/>'s colour.</summary>
    public OutlineShader(Color rim)
    {
        _shader = ShaderCompiler.Compile(VertexSource, FragmentSource, "text outline");
        _rimColor = Raylib.GetShaderLocation(_shader, "rimColor");
        _rimPixels = Raylib.GetShaderLocation(_shader, "rimPixels");
        Raylib.SetShaderValue(_shader, _rimColor, new Vector3(rim.R, rim.G, rim.B) / 255f, ShaderUniformDataType.Vec3);
    }

    /// <summary>Glyphs drawn from now on get a rim <paramref name="pixels"/> target pixels wide.</summary>
    public void Begin(float pixels)
    {
        Raylib.BeginShaderMode(_shader);
        Raylib.SetShaderValue(_shader, _rimPixels, pixels, ShaderUniformDataType.Float);
    }

    /// <summary>Draws what was batched with the rim and goes back to plain glyphs.</summary>
    public static void End() => Raylib.EndShaderMode();

    /// <inheritdoc />
    public void Dispose() => Raylib.UnloadShader(_shader);
}
