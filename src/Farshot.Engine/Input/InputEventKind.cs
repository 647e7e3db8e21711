namespace Farshot.Engine.Input;

/// <summary>What a scripted input event does.</summary>
public enum InputEventKind
{
    /// <summary>The pointer goes down.</summary>
    Down,

    /// <summary>The pointer moves.</summary>
    Move,

    /// <summary>The pointer goes up.</summary>
    Up,

    /// <summary>A key is pressed.</summary>
    Key,

    /// <summary>Characters are typed, as the keyboard's layout and shift would make them.</summary>
    Text,

    /// <summary>A key is pressed and stays held.</summary>
    KeyDown,

    /// <summary>A held key is let go.</summary>
    KeyUp,

    /// <summary>A gamepad control changes: the control's name in the text, its value (a stick's x and y, a trigger's pull, a button's 1 or 0) in the position.</summary>
    Pad,
}
