namespace Farshot.Content.Procedural.Sounds.Synthesis;

/// <summary>The shape of one oscillator cycle.</summary>
internal enum Waveform
{
    /// <summary>Pure and soft.</summary>
    Sine,

    /// <summary>Hollow and buzzy.</summary>
    Square,

    /// <summary>Bright and brassy; the richest in overtones.</summary>
    Saw,

    /// <summary>Between sine and square: mellow with a little edge.</summary>
    Triangle,
}
