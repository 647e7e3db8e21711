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
}
