using Farshot.Game.Choices;

namespace Farshot.Content.Scenes.MainMission;

/// <summary>The built hostage scene: the captor's gun, and the barrel beside him in a level that offers the grenade.</summary>
public sealed record HostageScene(Options_BulletSpawner CaptorGun, ExplosiveBarrelScript? Barrel);
