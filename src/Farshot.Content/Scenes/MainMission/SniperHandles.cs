using Farshot.Content.Templates.Sniper;
using Farshot.Game.Choices;
using Farshot.Game.Sniper;

namespace Farshot.Content.Scenes.MainMission;

/// <summary>What the sniper phase hands on: the scope, the guards and the choice panel it opens.</summary>
public sealed record SniperHandles(ScopeController Scope, IReadOnlyList<SniperGuard> Guards, OptionsUI Choices);
