using Farshot.Content.Templates.Characters;
using Farshot.Game.Sniper;

namespace Farshot.Content.Templates.Sniper;

/// <summary>A built guard of the sniper area: its character and its enemy behaviour.</summary>
public sealed record SniperGuard(Character Character, SniperEnemy Enemy);
