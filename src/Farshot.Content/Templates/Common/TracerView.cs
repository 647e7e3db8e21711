using System.Numerics;

namespace Farshot.Content.Templates.Common;

/// <summary>
/// The camera that follows a tracer for a kill shot: where it rides beside the tracer (in metres, whatever the
/// tracer's size), how it is turned, and its field of view and depth among the views.
/// </summary>
public sealed record TracerView(Vector3 Offset, Vector3 Euler, float FieldOfView, int Depth);
