namespace Farshot.Engine.Core;

/// <summary>The portrait screen the game is laid out on, in logical pixels; pointers, the UI and screenshots use it.</summary>
public static class LogicalScreen
{
    /// <summary>The logical screen width.</summary>
    public const float Width = 1080f;

    /// <summary>The logical screen height.</summary>
    public const float Height = 1920f;
}
