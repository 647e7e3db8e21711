using Farshot.Content.Templates.Characters;
using Farshot.Game.SaveGirl;

namespace Farshot.Content.Templates.Sniper;

/// <summary>A slow-motion zone's enemy: its character, its behaviour and the muzzle that fires at a hero who runs past.</summary>
public sealed record ZoneEnemy(Character Character, SaveGirlEnemy Enemy, saveGirlEnemyBulletSpawn Muzzle);
