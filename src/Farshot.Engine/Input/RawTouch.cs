using System.Numerics;

namespace Farshot.Engine.Input;

/// <summary>A finger as a platform reports it: an id and where it is, in logical pixels.</summary>
public readonly record struct RawTouch(int FingerId, Vector2 Position);
