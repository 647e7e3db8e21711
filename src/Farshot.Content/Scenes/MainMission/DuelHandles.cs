using Farshot.Content.Templates.Characters;
using Farshot.Content.Templates.Duel;
using Farshot.Game.Duel;
using Farshot.Game.Shell;

namespace Farshot.Content.Scenes.MainMission;

/// <summary>What the duel phase hands on: the hero, the views, the HUD's manager and the mission state.</summary>
public sealed record DuelHandles(Character Hero, Player Player, DuelViews Views, UiManager Ui, Gamemanager Mission);
