namespace Farshot.Engine.Audio;

/// <summary>Sound that arrives while it plays (a video's sound track): mono samples in -1..1, taken as the output needs them.</summary>
public interface ISampleSource
{
    /// <summary>Samples per second.</summary>
    int SampleRate { get; }

    /// <summary>Copies as many of the next samples as have arrived into <paramref name="into"/>; returns how many.</summary>
    int Read(Span<float> into);
}
