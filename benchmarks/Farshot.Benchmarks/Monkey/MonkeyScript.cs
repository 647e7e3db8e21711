using System.Globalization;
using System.Numerics;
using System.Text;
using Farshot.Engine.Hosting;
using Farshot.Engine.Input;
using Farshot.Engine.Ui;

namespace Farshot.Benchmarks.Monkey;

/// <summary>
/// Random input from a seed, written a gesture at a time as the lines of an input file: taps, drags, holds, bursts
/// of taps and the desktop's keys, anywhere on the screen, with pauses between them. The same seed always writes the
/// same lines, and the lines are what is played, so a run's file replays it exactly.
/// </summary>
public sealed class MonkeyScript
{
    private static readonly Key[] Keys = [Key.P, Key.M, Key.N, Key.T, Key.Up, Key.Down, Key.Left, Key.Right, Key.W, Key.A, Key.S, Key.D];
    // Moves of a drag come at about the rate a finger is sampled.
    private const double MoveStep = 1.0 / 30;
    private readonly Random _random;
    private readonly StringBuilder _lines = new();
    private double _clock;
    private bool _looking = true;
    private double _turnEnds;

    /// <summary>Starts the script of seed <paramref name="seed"/>, its first gesture about a second in.</summary>
    public MonkeyScript(int seed)
    {
        _random = new Random(seed);
        _clock = 1;
    }

    /// <summary>Real seconds up to which gestures have been written.</summary>
    public double WrittenUntil => _clock;

    /// <summary>Every line written so far.</summary>
    public string Lines => _lines.ToString();

    /// <summary>
    /// Writes the next gesture, from where the last one ended, and returns its lines. The monkey takes turns at
    /// looking and not: while it looks, one gesture in four, when <paramref name="targets"/> holds any, taps one of
    /// them (the buttons on the screen), so panels get pressed and the run moves on between levels; while it does
    /// not, a panel stays up under its taps, as it would under a player who keeps tapping the game behind it.
    /// </summary>
    public string WriteNext(IReadOnlyList<Vector2> targets)
    {
        var from = _lines.Length;
        if (_clock >= _turnEnds)
        {
            _looking = !_looking;
            _turnEnds = _clock + Between(20, 90);
        }
        var pick = _random.NextDouble();
        if (_looking && targets.Count > 0 && _random.NextDouble() < 0.25)
        {
            var t = targets[_random.Next(targets.Count)];
            Tap(((int)t.X, (int)t.Y));
        }
        else if (pick < 0.35) Tap(Point());
        else if (pick < 0.55) Drag();
        else if (pick < 0.70) Hold();
        else if (pick < 0.80) Burst();
        else Line($"key {Keys[_random.Next(Keys.Length)]}");
        _clock += Between(0.1, 2.5);
        return _lines.ToString(from, _lines.Length - from);
    }

    private void Tap((int X, int Y) at)
    {
        Line($"down {at.X} {at.Y}");
        _clock += HeadlessHost.TapLength;
        Line($"up {at.X} {at.Y}");
    }

    private void Drag()
    {
        var from = Point();
        var to = Point();
        var steps = Math.Max(1, (int)(Between(0.2, 2.0) / MoveStep));
        Line($"down {from.X} {from.Y}");
        for (var i = 1; i <= steps; i++)
        {
            _clock += MoveStep;
            var t = i / (double)steps;
            Line($"move {(int)(from.X + (to.X - from.X) * t)} {(int)(from.Y + (to.Y - from.Y) * t)}");
        }
        _clock += MoveStep;
        Line($"up {to.X} {to.Y}");
    }

    private void Hold()
    {
        var at = Point();
        Line($"down {at.X} {at.Y}");
        _clock += Between(0.3, 4.0);
        Line($"up {at.X} {at.Y}");
    }

    private void Burst()
    {
        var centre = Point();
        var taps = _random.Next(3, 16);
        for (var i = 0; i < taps; i++)
        {
            Tap((Math.Clamp(centre.X + _random.Next(-60, 61), 0, Width), Math.Clamp(centre.Y + _random.Next(-60, 61), 0, Height)));
            _clock += Between(0.03, 0.12);
        }
    }

    private const int Width = (int)Canvas.Width;
    private const int Height = (int)Canvas.Height;

    private (int X, int Y) Point() => (_random.Next(0, Width + 1), _random.Next(0, Height + 1));

    private double Between(double low, double high) => low + _random.NextDouble() * (high - low);

    private void Line(string what) =>
        _lines.Append(Math.Round(_clock, 3).ToString("0.###", CultureInfo.InvariantCulture)).Append(' ').Append(what).Append('\n');
}
