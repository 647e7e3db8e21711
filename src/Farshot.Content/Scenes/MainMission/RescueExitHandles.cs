using Farshot.Content.Templates.Choices;
using Farshot.Engine.Ui;

namespace Farshot.Content.Scenes.MainMission;

/// <summary>What the rescue exit hands on: the phone and the tap-to-jump control.</summary>
public sealed record RescueExitHandles(Phone Phone, Button TapToJump);
