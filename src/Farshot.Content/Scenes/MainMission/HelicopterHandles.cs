using Farshot.Content.Templates.Choices;
using Farshot.Game.Choices;

namespace Farshot.Content.Scenes.MainMission;

/// <summary>What the helicopter phase hands on: the built model and its behaviour, whose later references the choices fill.</summary>
public sealed record HelicopterHandles(Helicopter Model, Helicaptor Helicaptor);
