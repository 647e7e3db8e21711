using Farshot.Game.Duel;

namespace Farshot.Content.Scenes.MainMission;

/// <summary>What the intro phase hands on: the behaviour that ends the intro (the helicopter is wired to it).</summary>
public sealed record IntroHandles(DuplicateCamera Director);
