using System.Numerics;
using Farshot.Engine.Rendering;

namespace Farshot.Desktop.Drawing;

/// <summary>A see-through mesh waiting to be drawn after the opaque ones, ordered by queue and then back to front.</summary>
internal readonly record struct SeeThroughDraw(MeshRenderer Renderer, Matrix4x4 Placement, int Queue, float Distance);
