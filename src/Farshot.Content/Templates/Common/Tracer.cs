using System.Numerics;
using Farshot.Content.Procedural.Sounds;
using Farshot.Content.Procedural.Sounds.Recipes;
using Farshot.Engine.Core;
using Farshot.Engine.Rendering;

namespace Farshot.Content.Templates.Common;

/// <summary>
/// What tells one tracer bullet from another: its name (copies are named after it with "(Clone)"), speed factor,
/// diameter, glow, mass and trigger radius (in diameters), the sound it leaves with and the view that follows it.
/// </summary>
public sealed record Tracer(string Name, float Speed, float Size, Color Glow, float Mass, float TriggerRadius)
{
    /// <summary>Played as the tracer leaves; none stays silent.</summary>
    public SoundRecipe? LaunchSound { get; init; }

    /// <summary>The follow view, made as the tracer's first child and left switched off; none makes no view.</summary>
    public TracerView? View { get; init; }

    /// <summary>
    /// The duel bullet: about 50 m/s over a duel's distance at 60 frames a second. Its view rides just above and
    /// beside it, looking down the line of flight: the target stays near the middle of the narrow portrait view all
    /// the way, and the muzzle and the shooter's arm, behind and to the side, stay out of it from the first frame.
    /// </summary>
    public static readonly Tracer Duel = new("Bullet", 240f, 0.07f, Color.FromHex("#ffd34d"), 0.05f, 0.5f)
    {
        View = new TracerView(new Vector3(0.22f, 0.14f, -0.28f), new Vector3(3, -3, 0), FieldOfView: 55, Depth: 2),
    };

    /// <summary>
    /// The sniper round: about 75 m/s at 60 frames a second (the flight also scales with the frame's game time), small
    /// since the scope magnifies it sixfold, with the rifle's report; its view, for the last enemy's kill shot, rides
    /// just behind, above and right of it, looking past it at the target.
    /// </summary>
    public static readonly Tracer Sniper = new("Sniper Bullet", 900f, 0.025f, Color.FromHex("#fff1a8"), 0.02f, 1.2f)
    {
        LaunchSound = new RifleShot(),
        View = new TracerView(new Vector3(0.3f, 0.15f, -1.3f), new Vector3(4, -4, 0), FieldOfView: 50, Depth: 3),
    };

    /// <summary>A save-the-girl bullet, the hero's or the enemies'.</summary>
    public static Tracer SaveGirl(string name, float speed, Color glow) => new(name, speed, 0.09f, glow, 0.05f, 0.5f);
}
