/*
 * Loads one recorded frame, prepares everything it needs before the loop, then redraws it
 * unchanged until the count is reached or the window is closed. The recording is read first, but
 * shaders and meshes can only be uploaded once the window has created a graphics context. Light,
 * fog and camera position stay fixed, so they are set once as uniforms; only colour and placement
 * change from mesh to mesh.
 */
using System.Numerics;
using Farshot.Desktop.Drawing;
using Farshot.Engine.Core;
using Raylib_cs;

namespace Farshot.Benchmarks.SideBySide;

/// <summary>
/// A bare Raylib-cs loop that draws a recorded frame's mesh list with the same camera and a lit shader of the same
/// kind (half-Lambert sun, ambient, fog), at the window's size, as fast as it can: what the meshes alone cost.
/// </summary>
internal static class BareFrameLoop
{
    /// <summary>
    /// The attribute and matrix names are the ones raylib looks up by default, so renaming one
    /// leaves it unbound. The normal's w of 0 keeps translation out of it.
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 worldPosition;
        out vec3 worldNormal;
        void main()
        {
            worldPosition = (matModel * vec4(vertexPosition, 1.0)).xyz;
            worldNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Squared half-Lambert: a face square to the sun gets wrap 1 and 0.55 of the sun colour, one
    /// edge-on gets 0.5 squared times 0.55, about 0.14, and one facing away gets none.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec3 worldPosition;
        in vec3 worldNormal;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 fogColor;
        uniform float fogDistance;
        uniform vec3 cameraPosition;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(worldNormal);
            float wrap = dot(n, -sunDirection) * 0.5 + 0.5;
            vec3 color = colDiffuse.rgb * (ambientColor + sunColor * wrap * wrap * 0.55);
            float f = clamp(length(cameraPosition - worldPosition) / fogDistance, 0.0, 1.0);
            finalColor = vec4(mix(color, fogColor, f * f * (3.0 - 2.0 * f)), colDiffuse.a);
        }
        """;

    /// <summary>Draws <paramref name="frames"/> frames of the recording in <paramref name="path"/>.</summary>
    public static unsafe int Run(string path, int frames)
    {
        var recording = FrameRecording.Load(path);
        BareWindow.Open();
        var shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        var l = recording.Lighting;
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "sunDirection"), Vector3.Normalize(l.SunDirection), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "sunColor"), l.SunColor.ToRgb(), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "ambientColor"), l.Ambient.ToRgb(), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "fogColor"), l.Fog.ToRgb(), ShaderUniformDataType.Vec3);
        // The shader divides by this value, so a recorded 0 becomes 1.
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "fogDistance"), MathF.Max(1f, l.FogDistance), ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "cameraPosition"), recording.CameraPosition, ShaderUniformDataType.Vec3);
        // Indexing by the shape's number works only while the enum's values run from 0 without
        // gaps.
        var meshes = Enum.GetValues<Farshot.Engine.Rendering.PrimitiveMesh>().Select(s => PrimitiveShapes.Build(s).Upload()).ToArray();
        // Transposing turns row-vector matrices into the column-vector layout raylib takes. The
        // recorded order is kept, as see-through meshes must follow the opaque ones.
        var draws = recording.Draws.Select(d => (Mesh: meshes[(int)d.Shape], Placement: Matrix4x4.Transpose(d.Placement), Color: d.Color.ToRay())).ToArray();
        var camera = new Camera3D(Vector3.Zero, Vector3.UnitZ, WorldAxes.Up, 60, CameraProjection.Perspective);
        var view = Matrix4x4.Transpose(recording.View);
        var projection = Matrix4x4.Transpose(recording.Projection);
        var sky = l.SkyHorizon.ToRay();
        for (var frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(sky);
            Raylib.BeginMode3D(camera);
            // BeginMode3D loads matrices made from the placeholder camera, so the recorded ones
            // must replace them after it.
            Rlgl.SetMatrixModelView(view);
            Rlgl.SetMatrixProjection(projection);
            // The projection mirrors X, which reverses triangle winding, so front faces are culled
            // here and back-face culling returns after the meshes.
            Rlgl.SetCullFace(0);
            foreach (var d in draws)
            {
                material.Maps[(int)MaterialMapIndex.Albedo].Color = d.Color;
                Raylib.DrawMesh(d.Mesh, material, d.Placement);
            }
            Raylib.EndMode3D();
            Rlgl.SetCullFace(1);
            Raylib.EndDrawing();
        }
        Raylib.CloseWindow();
        return 0;
    }
}
