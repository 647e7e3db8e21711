using Farshot.Engine.Hosting;
using Farshot.Engine.Input;
using Farshot.Game.Arena;

namespace Farshot.Benchmarks;

/// <summary>
/// Brings level 8 to its busiest steady play. By input, as the level is won: the hero clears the first wave, gathers
/// the first teammate and, on a held finger, runs on to just short of the first door, where the knob is dragged back
/// to the middle and the finger stays down (a lift would blast). Then every door's group is woken as a door passed by
/// a teammate wakes it, its gate count started afresh: the group behind the first gate runs at the hero, the later
/// ones stand awake. Play goes on until the hands' first pair of pooled bullets has left and been placed in the
/// physics world; from there the pair flies for longer than <see cref="Stretch"/> frames before it hits anyone.
/// </summary>
public static class BusyArena
{
    /// <summary>The arena with the biggest waves and two teammates.</summary>
    public const int Level = 8;

    /// <summary>Frames of steady play from the busy state: bullets in flight, enemies running, nobody hit.</summary>
    public const int Stretch = 12;

    // Where the finger lands and how far the knob's rim is; the hero stops a little short of the first door.
    private const float X = 540, Y = 600, Rim = 150;
    private const float StopZ = 38.5f;

    /// <summary>Loads the level afresh in <paramref name="run"/> and plays it to the busy state.</summary>
    public static Counts Enter(HeadlessHost run)
    {
        var input = run.Input;
        // A finger left down from the last time would make the new holds no presses at all.
        if (run.Runtime.Input.PointerHeld) input.Up(input.Clock, X, Y);
        run.Runtime.Scenes.Load(Level);
        run.Frame();

        var at = input.Clock + 1.7;
        at = Hold(input, at, 0.35, -1, 0.3f) + 2;
        at = Hold(input, at, 0.3, 0, 1) + 3;
        at = Hold(input, at, 0.4, 0, 1) + 3;
        Press(input, at, 0, 1);
        Until(run, () => Hero(run).Transform.Position.Z >= StopZ, "the hero never reached the first door");
        input.Move(input.Clock, X, Y);

        foreach (var door in run.Runtime.All<GateOpen>())
        {
            GameManager.Instance!.enemiesKilled = 0;
            door.Enabled = true;
            if (door.enemiesParent is { IsAlive: true } group) group.SetActive(true);
        }
        Until(run, () => Count(run).Bullets > 0, "the hands never fired");
        run.RunFrames(2);
        var counts = Count(run);
        if (counts.Chasing == 0 || counts.Teammates == 0 || counts.Bullets == 0)
            throw new InvalidOperationException($"The arena is not busy: {counts}.");
        return counts;
    }

    /// <summary>What is going on now: awake and chasing enemies, joined teammates, pooled bullets in flight, the dead and the level's end.</summary>
    public static Counts Count(HeadlessHost run)
    {
        int awake = 0, chasing = 0, teammates = 0, bullets = 0;
        foreach (var enemy in run.Runtime.All<enemyScript>())
        {
            if (!enemy.Object.ActiveInHierarchy) continue;
            awake++;
            if (enemy.agent is { Speed: > 0 }) chasing++;
        }
        foreach (var mate in run.Runtime.All<TeamMateScript>())
            if (mate.HasJoined) teammates++;
        foreach (var bullet in run.Runtime.All<BulletPavo>())
            if (bullet.Object.ActiveInHierarchy) bullets++;
        var hud = canvasmanager.Instance!;
        return new Counts(awake, chasing, teammates, bullets, (int)hud.enemiesKilled, GameManager.Instance!.isGameOver || hud.levelWinPanel.ActiveSelf);
    }

    private static JoystickPlayerExample Hero(HeadlessHost run)
    {
        foreach (var c in run.Runtime.All<JoystickPlayerExample>())
            if (!c.isTeamMate) return c;
        throw new InvalidOperationException("The arena has no hero.");
    }

    // A finger down that drags the knob to its rim along (x, y).
    private static void Press(ScriptedInput input, double at, float x, float y) =>
        input.Down(at, X, Y).Move(at + 0.03, X + x * Rim / 2, Y + y * Rim / 2).Move(at + 0.06, X + x * Rim, Y + y * Rim);

    // A press held for the given seconds, then lifted; returns when the next input may start.
    private static double Hold(ScriptedInput input, double at, double seconds, float x, float y)
    {
        Press(input, at, x, y);
        input.Up(at + seconds, X + x * Rim, Y + y * Rim);
        return at + seconds + 0.05;
    }

    private static void Until(HeadlessHost run, Func<bool> done, string failure)
    {
        for (var frames = 0; frames < 3000 && !Count(run).Over; frames++)
        {
            run.Frame();
            if (done()) return;
        }
        throw new InvalidOperationException("The arena never got busy: " + failure + ".");
    }

    /// <summary>A snapshot of the arena's business.</summary>
    public readonly record struct Counts(int Awake, int Chasing, int Teammates, int Bullets, int Dead, bool Over);
}
