namespace Farshot.Engine.Input;

/// <summary>Where a frame's input comes from: the desktop's mouse and keys, or a script.</summary>
public interface IInputSource
{
    /// <summary>Fills <paramref name="sample"/> with the state at the start of a frame that lasts <paramref name="realDelta"/> seconds.</summary>
    void Poll(InputSample sample, float realDelta);
}
