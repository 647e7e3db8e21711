using System.Numerics;

namespace Farshot.Engine.Input;

/// <summary>One scripted input event at a time in real seconds since the start; <paramref name="Text"/> is what a text event types.</summary>
public readonly record struct InputEvent(double Time, InputEventKind Kind, Vector2 Position, Key Key, string? Text = null);
