using Farshot.Game.Shell;

namespace Farshot.Game.Tests.Fixtures;

/// <summary>What a duel scene may vary: the starting healths and the phase it opens in.</summary>
public sealed record DuelTuning(int PlayerHealth = 500, int EnemyHealth = 500, Gamemanager.gameMode Mode = Gamemanager.gameMode.TapOnTime);
