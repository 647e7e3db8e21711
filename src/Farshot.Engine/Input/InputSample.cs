using System.Numerics;

namespace Farshot.Engine.Input;

/// <summary>The raw state an input source reports for one frame; the runtime derives edges from consecutive samples.</summary>
public sealed class InputSample
{
    /// <summary>The primary pointer's position in logical pixels (origin bottom-left, y up).</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>True while the primary pointer (left mouse button or first finger) is held.</summary>
    public bool PointerHeld { get; set; }

    /// <summary>Fingers on the screen; a mouse reports its held left button as finger 0.</summary>
    public List<RawTouch> Touches { get; } = new();

    /// <summary>Keys that went down this frame.</summary>
    public List<Key> KeysPressed { get; } = new();

    /// <summary>Keys held down this frame (the platform reports at least the arrows and WASD).</summary>
    public List<Key> KeysHeld { get; } = new();

    /// <summary>The first gamepad; all at rest when there is none.</summary>
    public GamepadState Pad { get; set; }

    /// <summary>The printable characters typed this frame, in order.</summary>
    public List<char> Typed { get; } = new();

    /// <summary>True when the platform asked the game to quit (the window was closed).</summary>
    public bool QuitRequested { get; set; }

    internal void Clear()
    {
        Touches.Clear();
        KeysPressed.Clear();
        KeysHeld.Clear();
        Pad = default;
        Typed.Clear();
        QuitRequested = false;
    }
}
