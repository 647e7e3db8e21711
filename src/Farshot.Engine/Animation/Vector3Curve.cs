/*
 * Holds keys as three parallel lists of times, values and tangents, and samples them at a given
 * time. Adding a key keeps the times strictly increasing and then rebuilds the tangents, so
 * evaluation only reads. Evaluation holds the first and last values outside the keyed range, and
 * otherwise finds the enclosing pair of keys and blends them linearly or with a cubic Hermite.
 */
using System.Numerics;

namespace Farshot.Engine.Animation;

/// <summary>
/// Vector keys over time. Smooth curves are monotone cubics: flat at the ends and at every turning point, so a
/// held pose holds and no key is overshot.
/// </summary>
internal sealed class Vector3Curve
{
    private readonly List<float> _times = new();
    private readonly List<Vector3> _values = new();
    private readonly List<Vector3> _tangents = new();

    public int Count => _times.Count;

    public float Duration => _times.Count == 0 ? 0f : _times[^1];

    /// <summary>
    /// Tangents are kept up to date in either mode, so this can change without re-adding keys.
    /// </summary>
    public Interpolation Interpolation { get; set; } = Interpolation.Smooth;

    public float TimeAt(int index) => _times[index];

    public Vector3 ValueAt(int index) => _values[index];

    public void Add(float time, Vector3 value)
    {
        if (!float.IsFinite(time) || time < 0)
            throw new ArgumentOutOfRangeException(nameof(time), time, "A key's time is a finite number of seconds, 0 or more.");
        if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z))
            throw new ArgumentOutOfRangeException(nameof(value), value, "A key's value must be finite.");
        // Searching from the back makes keys added in time order a plain append. An equal time
        // stops the search just after its key, which is then overwritten; a duplicate would give a
        // zero span to divide by.
        var index = _times.Count;
        while (index > 0 && _times[index - 1] > time) index--;
        if (index > 0 && _times[index - 1] == time)
        {
            _values[index - 1] = value;
        }
        else
        {
            _times.Insert(index, time);
            _values.Insert(index, value);
            _tangents.Insert(index, Vector3.Zero);
        }
        UpdateTangents();
    }

    public Vector3 Evaluate(float time)
    {
        var count = _times.Count;
        if (count == 0) return Vector3.Zero;
        if (time <= _times[0]) return _values[0];
        if (time >= _times[count - 1]) return _values[count - 1];

        // The search keeps time at or after lo and before hi. With keys at 0, 1 and 4, time 2 ends
        // between 1 and 4, so s is 1/3.
        var lo = 0;
        var hi = count - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) / 2;
            if (_times[mid] <= time) lo = mid;
            else hi = mid;
        }
        var span = _times[hi] - _times[lo];
        var s = (time - _times[lo]) / span;
        if (Interpolation == Interpolation.Linear) return Vector3.Lerp(_values[lo], _values[hi], s);

        var s2 = s * s;
        var s3 = s2 * s;
        var h00 = 2 * s3 - 3 * s2 + 1;
        var h10 = s3 - 2 * s2 + s;
        var h01 = -2 * s3 + 3 * s2;
        var h11 = s3 - s2;
        // Tangents are per second, so span scales them to the 0 to 1 range of s.
        return h00 * _values[lo] + h10 * span * _tangents[lo] + h01 * _values[hi] + h11 * span * _tangents[hi];
    }

    private void UpdateTangents()
    {
        var count = _times.Count;
        for (var i = 0; i < count; i++)
        {
            if (i == 0 || i == count - 1)
            {
                _tangents[i] = Vector3.Zero;
                continue;
            }
            var h0 = _times[i] - _times[i - 1];
            var h1 = _times[i + 1] - _times[i];
            var d0 = (_values[i] - _values[i - 1]) / h0;
            var d1 = (_values[i + 1] - _values[i]) / h1;
            _tangents[i] = new Vector3(Tangent(h0, h1, d0.X, d1.X), Tangent(h0, h1, d0.Y, d1.Y), Tangent(h0, h1, d0.Z, d1.Z));
        }
    }

    // Weighted harmonic mean of the neighbouring slopes (Fritsch-Butland), zero at turning points: keeps the cubic monotone.
    private static float Tangent(float h0, float h1, float d0, float d1)
    {
        if (d0 * d1 <= 0) return 0f;
        // With both gaps 1 and slopes 1 and 3, this gives 6 / (3 + 1) = 1.5, nearer the gentler
        // slope than the plain mean of 2.
        return 3f * (h0 + h1) / ((2f * h1 + h0) / d0 + (h1 + 2f * h0) / d1);
    }
}
