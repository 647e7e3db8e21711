using Farshot.Engine.Core;
using Farshot.Game.Duel;
using Farshot.Game.Shell;

namespace Farshot.Game.Tests.Fixtures;

/// <summary>The behaviours of one built duel scene; everything else is reached through their fields.</summary>
public sealed record DuelScene(
    Gamemanager Manager,
    UiManager Hud,
    CameraHandler Views,
    Player Hero,
    Enemy Foe,
    BarMeter Meter,
    FarshotSoundManager SoundService,
    DuplicateCamera Intro)
{
    /// <summary>The meter's arrow, whose local x the meter grades.</summary>
    public Transform Arrow => Meter.Transform.GetChild(0);

    /// <summary>The bullet template both guns copy.</summary>
    public SceneObject BulletTemplate => Hero.playerBulletSpawner.bullet;
}
