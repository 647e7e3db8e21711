using System.Numerics;

namespace Farshot.Engine.Input;

/// <summary>One scripted input event at a time in real seconds since the start.</summary>
public readonly record struct InputEvent(double Time, InputEventKind Kind, Vector2 Position, Key Key);
