namespace Farshot.Engine.Animation.Keyframes;

/// <summary>What a keyframe clip does at its end.</summary>
public enum WrapMode
{
    /// <summary>Plays once and holds the last frame.</summary>
    Once,

    /// <summary>Starts again from the beginning.</summary>
    Loop,

    /// <summary>Plays backwards to the beginning, then forwards again, and so on.</summary>
    PingPong,
}
