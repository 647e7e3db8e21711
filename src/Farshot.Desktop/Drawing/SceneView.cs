using System.Numerics;
using Farshot.Engine.Rendering;
using Farshot.Engine.Ui;

namespace Farshot.Desktop.Drawing;

/// <summary>
/// The current camera's view and projection this frame, in the engine's row-vector convention. The engine faces
/// +Z with +X on its right; an OpenGL-style look-at would show +X on the left, so the projection mirrors X, which
/// also turns the screen winding of front faces around (the renderer culls accordingly).
/// </summary>
internal sealed class SceneView
{
    /// <summary>Camera position in the world.</summary>
    public Vector3 Position { get; private set; }

    /// <summary>Direction the camera looks.</summary>
    public Vector3 Forward { get; private set; }

    /// <summary>The world direction shown as screen up.</summary>
    public Vector3 Up { get; private set; }

    /// <summary>The world direction shown as screen right.</summary>
    public Vector3 Right { get; private set; }

    /// <summary>Tangent of half the vertical field of view.</summary>
    public float TanHalfFov { get; private set; }

    /// <summary>World to camera space.</summary>
    public Matrix4x4 View { get; private set; }

    /// <summary>Camera space to clip space, X mirrored.</summary>
    public Matrix4x4 Projection { get; private set; }

    /// <summary>World to clip space.</summary>
    public Matrix4x4 ViewProjection { get; private set; }

    /// <summary>Takes the camera's pose and lens for this frame.</summary>
    public void Update(Camera camera)
    {
        var t = camera.Transform;
        Position = t.Position;
        Forward = t.Forward;
        Up = t.Up;
        Right = t.Right;
        var near = MathF.Max(1e-3f, camera.NearClip);
        var far = MathF.Max(near * 2f, camera.FarClip);
        TanHalfFov = MathF.Tan(Math.Clamp(camera.FieldOfView, 1f, 179f) * MathF.PI / 360f);
        var aspect = Canvas.Width / Canvas.Height;
        var f = 1f / TanHalfFov;
        View = Matrix4x4.CreateLookAt(Position, Position + Forward, Up);
        Projection = new Matrix4x4(
            -f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2f * far * near / (near - far), 0);
        ViewProjection = View * Projection;
    }

    /// <summary>Distance of a point in front of the camera along its view axis.</summary>
    public float Depth(Vector3 world) => Vector3.Dot(world - Position, Forward);

    /// <summary>A world point as a logical pixel (origin bottom-left, y up); false when it lies behind the camera.</summary>
    public bool ToScreen(Vector3 world, out Vector2 logical)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjection);
        if (clip.W <= 1e-4f)
        {
            logical = default;
            return false;
        }
        logical = new Vector2((clip.X / clip.W * 0.5f + 0.5f) * Canvas.Width, (clip.Y / clip.W * 0.5f + 0.5f) * Canvas.Height);
        return true;
    }

    /// <summary>Logical pixels that one world unit covers at a depth.</summary>
    public float PixelsPerUnit(float depth) => Canvas.Height * 0.5f / (TanHalfFov * MathF.Max(depth, 1e-3f));
}
