using System.Numerics;
using Farshot.Engine.Rendering;
using Raylib_cs;
using Material = Raylib_cs.Material;

namespace Farshot.Desktop.Drawing;

/// <summary>
/// The surface shader of every mesh: one soft (half-Lambert) sun, a sky-to-ground ambient, a touch of darkening
/// near the ground so props sit in the world, faint broad blotches, a faint rim, and distance fog. Unlit surfaces keep their colour and
/// only fog. A textured surface tints its picture, tiled and offset, by its colour; a plain one is drawn by a
/// variant of the shader that samples nothing (most meshes have no picture, and the sampling is much of a software
/// renderer's cost for a pixel).
/// </summary>
internal sealed class LitSurfaceShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 worldPosition;
        out vec3 worldNormal;
        out vec2 surfaceCoord;
        void main()
        {
            surfaceCoord = vertexTexCoord;
            worldPosition = (matModel * vec4(vertexPosition, 1.0)).xyz;
            worldNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // The textured variant defines TEXTURED on the line after the version.
    private const string FragmentSource = """
        #version 330
        in vec3 worldPosition;
        in vec3 worldNormal;
        in vec2 surfaceCoord;
        uniform sampler2D texture0;
        uniform vec2 textureScale;
        uniform vec2 textureOffset;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 skyColor;
        uniform vec3 fogColor;
        uniform float fogDistance;
        uniform vec3 cameraPosition;
        uniform float lit;
        out vec4 finalColor;
        float hash(vec2 p)
        {
            return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453);
        }
        float noise(vec2 p)
        {
            vec2 i = floor(p);
            vec2 f = fract(p);
            f = f * f * (3.0 - 2.0 * f);
            return mix(mix(hash(i), hash(i + vec2(1.0, 0.0)), f.x), mix(hash(i + vec2(0.0, 1.0)), hash(i + vec2(1.0, 1.0)), f.x), f.y);
        }
        void main()
        {
        #ifdef TEXTURED
            // Wrapped by hand, since sprite textures clamp at their edges; the unwrapped gradients keep the
            // mipmap choice smooth across the seam.
            vec2 uv = surfaceCoord * textureScale + textureOffset;
            vec4 texel = textureGrad(texture0, fract(uv), dFdx(uv), dFdy(uv));
        #else
            vec4 texel = vec4(1.0);
        #endif
            vec3 base = colDiffuse.rgb * texel.rgb;
            vec3 color = base;
            vec3 toCamera = cameraPosition - worldPosition;
            if (lit > 0.5)
            {
                vec3 n = normalize(worldNormal);
                vec3 l = normalize(-sunDirection);
                float wrap = dot(n, l) * 0.5 + 0.5;
                float sun = wrap * wrap;
                float sky = n.y * 0.5 + 0.5;
                vec3 ambient = ambientColor * mix(0.78, 1.0, sky) + skyColor * 0.12 * sky;
                float grounded = mix(0.78, 1.0, clamp(worldPosition.y * 1.4 + max(n.y, 0.0), 0.0, 1.0));
                // Broad soft blotches keep large flat surfaces from looking like plastic.
                float blotch = noise(worldPosition.xz * 0.3) * 0.6 + noise(worldPosition.xz * 1.7) * 0.4;
                color = base * (ambient * 1.15 * grounded + sunColor * sun * 0.55) * (0.95 + 0.1 * blotch);
                float rim = pow(1.0 - clamp(dot(n, normalize(toCamera)), 0.0, 1.0), 3.0);
                color += sunColor * rim * 0.06;
            }
            if (fogDistance > 0.0)
            {
                float f = clamp(length(toCamera) / fogDistance, 0.0, 1.0);
                color = mix(color, fogColor, f * f * (3.0 - 2.0 * f));
            }
            finalColor = vec4(color, colDiffuse.a * texel.a);
        }
        """;

    private readonly Variant _plain = new(FragmentSource, "surface");
    private readonly Variant _textured = new(FragmentSource.Replace("#version 330", "#version 330\n#define TEXTURED", StringComparison.Ordinal), "textured surface");

    /// <summary>Sets the light of the scene and the camera for this frame.</summary>
    public void Prepare(SceneLighting lighting, SceneView view)
    {
        _plain.Prepare(lighting, view);
        _textured.Prepare(lighting, view);
    }

    /// <summary>
    /// Draws a mesh placed by an engine (row-vector) matrix in a colour, with a picture repeated <paramref name="scale"/>
    /// times across each face and shifted by <paramref name="offset"/>, or in the plain colour without one.
    /// </summary>
    public void Draw(Mesh mesh, Matrix4x4 localToWorld, Farshot.Engine.Rendering.Color color, bool lit, Texture2D? picture, Vector2 scale, Vector2 offset) =>
        (picture is null ? _plain : _textured).Draw(mesh, localToWorld, color, lit, picture, scale, offset);

    /// <inheritdoc />
    public void Dispose()
    {
        _plain.Dispose();
        _textured.Dispose();
    }

    // One compiled form of the shader with its material and uniform locations.
    private sealed class Variant : IDisposable
    {
        private readonly Material _material;
        private readonly int _sunDirection, _sunColor, _ambient, _sky, _fog, _fogDistance, _cameraPosition, _lit, _textureScale, _textureOffset;
        private readonly Texture2D _white;

        public Variant(string fragmentSource, string name)
        {
            var shader = ShaderCompiler.Compile(VertexSource, fragmentSource, name);
            _material = Raylib.LoadMaterialDefault();
            _material.Shader = shader;
            _sunDirection = Raylib.GetShaderLocation(shader, "sunDirection");
            _sunColor = Raylib.GetShaderLocation(shader, "sunColor");
            _ambient = Raylib.GetShaderLocation(shader, "ambientColor");
            _sky = Raylib.GetShaderLocation(shader, "skyColor");
            _fog = Raylib.GetShaderLocation(shader, "fogColor");
            _fogDistance = Raylib.GetShaderLocation(shader, "fogDistance");
            _cameraPosition = Raylib.GetShaderLocation(shader, "cameraPosition");
            _lit = Raylib.GetShaderLocation(shader, "lit");
            _textureScale = Raylib.GetShaderLocation(shader, "textureScale");
            _textureOffset = Raylib.GetShaderLocation(shader, "textureOffset");
            _white = GetWhite(_material);
        }

        public void Prepare(SceneLighting lighting, SceneView view)
        {
            var shader = _material.Shader;
            Raylib.SetShaderValue(shader, _sunDirection, lighting.SunRay(), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, _sunColor, lighting.SunColor.ToRgb(), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, _ambient, lighting.Ambient.ToRgb(), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, _sky, lighting.SkyTop.ToRgb(), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, _fog, lighting.Fog.ToRgb(), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, _fogDistance, MathF.Max(0f, lighting.FogDistance), ShaderUniformDataType.Float);
            Raylib.SetShaderValue(shader, _cameraPosition, view.Position, ShaderUniformDataType.Vec3);
        }

        public unsafe void Draw(Mesh mesh, Matrix4x4 localToWorld, Farshot.Engine.Rendering.Color color, bool lit, Texture2D? picture, Vector2 scale, Vector2 offset)
        {
            Raylib.SetShaderValue(_material.Shader, _lit, lit ? 1f : 0f, ShaderUniformDataType.Float);
            if (picture is not null)
            {
                Raylib.SetShaderValue(_material.Shader, _textureScale, scale, ShaderUniformDataType.Vec2);
                Raylib.SetShaderValue(_material.Shader, _textureOffset, offset, ShaderUniformDataType.Vec2);
            }
            _material.Maps[(int)MaterialMapIndex.Albedo].Texture = picture ?? _white;
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = color.ToRay();
            // Raylib multiplies column vectors: its matrix is the transpose of the engine's.
            Raylib.DrawMesh(mesh, _material, Matrix4x4.Transpose(localToWorld));
        }

        public unsafe void Dispose()
        {
            // The pictures belong to the sprite cache; the material unloads only its own default texture.
            _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _white;
            Raylib.UnloadMaterial(_material);
        }

        private static unsafe Texture2D GetWhite(Material material) => material.Maps[(int)MaterialMapIndex.Albedo].Texture;
    }
}
