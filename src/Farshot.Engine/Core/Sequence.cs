namespace Farshot.Engine.Core;

/// <summary>A running multi-step sequence owned by a behaviour.</summary>
public sealed class Sequence
{
    internal Sequence(Behaviour owner, IEnumerator<float> steps)
    {
        Owner = owner;
        Steps = steps;
    }

    /// <summary>The behaviour whose life bounds the sequence.</summary>
    public Behaviour Owner { get; }

    /// <summary>True once the sequence ran to its end or was ended.</summary>
    public bool IsFinished { get; private set; }

    internal IEnumerator<float> Steps { get; }
    internal double WakeAt;
    internal long EarliestFrame;

    internal void Finish()
    {
        if (IsFinished) return;
        IsFinished = true;
        Steps.Dispose();
    }
}
