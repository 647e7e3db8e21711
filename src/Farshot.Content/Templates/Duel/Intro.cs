using Farshot.Engine.Animation.Keyframes;

namespace Farshot.Content.Templates.Duel;

/// <summary>The built intro: the move of the intro view.</summary>
public sealed record Intro(SimpleAnimation Move);
