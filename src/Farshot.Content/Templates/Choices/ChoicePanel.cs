using Farshot.Engine.Core;

namespace Farshot.Content.Templates.Choices;

/// <summary>The built choice panel: its background below the screen and its option groups, all hidden.</summary>
public sealed record ChoicePanel(SceneObject Background, List<SceneObject> Groups);
