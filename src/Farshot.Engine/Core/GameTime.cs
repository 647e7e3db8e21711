namespace Farshot.Engine.Core;

/// <summary>The clock of the game: time scale, frame times, the fixed physics step in game time and the frame count.</summary>
public sealed class GameTime
{
    private float _timeScale = 1f;
    private float _fixedStep = 0.02f;
    private int _maxStepsPerFrame = 8;

    /// <summary>How fast game time runs against real time; 0 stops it.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value >= 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale is a finite number of 0 or more.");
    }

    /// <summary>Length of one physics step in game seconds.</summary>
    public float FixedStep
    {
        get => _fixedStep;
        set => _fixedStep = value > 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The fixed step is a positive number of seconds.");
    }

    /// <summary>Game seconds that this frame advances (real time × time scale).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds this frame took.</summary>
    public float RealDeltaTime { get; private set; }

    /// <summary>Game seconds since the runtime started.</summary>
    public double Now { get; private set; }

    /// <summary>Real seconds since the runtime started.</summary>
    public double RealNow { get; private set; }

    /// <summary>Frames completed since the runtime started.</summary>
    public long FrameCount { get; private set; }

    /// <summary>The frame rate the host aims for.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Most physics steps one frame may run; the rest of the backlog is dropped so a slow frame cannot spiral.</summary>
    public int MaxStepsPerFrame
    {
        get => _maxStepsPerFrame;
        set => _maxStepsPerFrame = value >= 1 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A frame may run at least 1 physics step.");
    }

    /// <summary>
    /// The number of the frame running (1 in the first frame), or of the last one outside frames. Work scheduled
    /// "for the next frame" waits for a higher number, which also holds for work scheduled while the first scene loads.
    /// </summary>
    internal long FrameNumber { get; private set; }

    internal void BeginFrame(float realDelta)
    {
        FrameNumber++;
        RealDeltaTime = realDelta;
        DeltaTime = realDelta * _timeScale;
        Now += DeltaTime;
        RealNow += realDelta;
    }

    internal void EndFrame() => FrameCount++;

    // A paused frame passes no time for the game, so waits that count game time see the clock standing still.
    internal void StandStill()
    {
        DeltaTime = 0;
        RealDeltaTime = 0;
    }
}
