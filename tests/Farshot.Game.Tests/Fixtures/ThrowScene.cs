using Farshot.Content.Templates.Choices;

namespace Farshot.Game.Tests.Fixtures;

/// <summary>A duel scene with the hero's throw.</summary>
public sealed record ThrowScene(DuelScene Duel, Throw Throw);
