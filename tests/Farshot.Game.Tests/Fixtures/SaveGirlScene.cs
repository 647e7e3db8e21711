using Farshot.Engine.Paths;
using Farshot.Game.SaveGirl;

namespace Farshot.Game.Tests.Fixtures;

/// <summary>The save-the-girl fixture's parts; <see cref="Enemies"/> holds each stop's group.</summary>
public sealed record SaveGirlScene(SaveGirlPlayer Hero, saveGirlUiManager Hud, List<SaveGirlEnemy[]> Enemies, PathFollower Route)
{
    /// <summary>True while the hero runs along its route.</summary>
    public bool Running => Route.AutoFollow;
}
