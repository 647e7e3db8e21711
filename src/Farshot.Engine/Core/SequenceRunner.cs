namespace Farshot.Engine.Core;

/// <summary>Advances the running sequences: a step runs when its wait in game seconds is over, a zero wait resumes next frame.</summary>
public sealed class SequenceRunner
{
    private const double Tolerance = 1e-6;
    private readonly List<Sequence> _running = new();
    private readonly GameTime _time;

    internal SequenceRunner(GameTime time) => _time = time;

    /// <summary>Number of sequences not yet finished.</summary>
    public int RunningCount => _running.Count;

    internal Sequence Start(Behaviour owner, IEnumerator<float> steps)
    {
        var sequence = new Sequence(owner, steps);
        if (Advance(sequence)) _running.Add(sequence);
        return sequence;
    }

    // By index: finishing runs the sequences' finally blocks, which may start new sequences.
    internal void StopAll(Behaviour owner)
    {
        for (var i = 0; i < _running.Count; i++)
            if (_running[i].Owner == owner) _running[i].Finish();
    }

    internal void StopAllOn(SceneObject obj)
    {
        for (var i = 0; i < _running.Count; i++)
            if (_running[i].Owner.Object == obj) _running[i].Finish();
    }

    internal void RunDue()
    {
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var s = _running[i];
            if (s.IsFinished) continue;
            if (!s.Owner.IsAlive || !s.Owner.Object.ActiveInHierarchy) { s.Finish(); continue; }
            if (s.EarliestFrame > _time.FrameNumber || s.WakeAt > _time.Now + Tolerance) continue;
            Advance(s);
        }
        _running.RemoveAll(static s => s.IsFinished);
    }

    private bool Advance(Sequence s)
    {
        if (!s.Steps.MoveNext()) { s.Finish(); return false; }
        var wait = s.Steps.Current;
        s.EarliestFrame = _time.FrameNumber + 1;
        s.WakeAt = _time.Now + (float.IsFinite(wait) && wait > 0 ? wait : 0);
        return true;
    }
}
