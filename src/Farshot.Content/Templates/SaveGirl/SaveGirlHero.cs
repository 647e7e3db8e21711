using Farshot.Content.Templates.Characters;
using Farshot.Engine.Core;
using Farshot.Engine.Paths;
using Farshot.Game.SaveGirl;

namespace Farshot.Content.Templates.SaveGirl;

/// <summary>A built save-the-girl hero: its object (route follower, running sound), model, muzzle, aim view and marker ray.</summary>
public sealed record SaveGirlHero(
    SaveGirlPlayer Player,
    Character Model,
    PathFollower Follower,
    SceneObject AimView,
    saveGirlBulletSpawn MarkerRay,
    Transform LookPoint);
