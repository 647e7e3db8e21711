using Farshot.Content.Templates.Choices;
using Farshot.Engine.Ui;

namespace Farshot.Content.Scenes.MainMission;

/// <summary>What the choice phase hands on: the buttons of the helicopter's and the phone's groups, the phone and the jump control.</summary>
public sealed record ChoicesHandles(Button Bomb, Button JumpOut, Button CallChopper, Phone Phone, Button TapToJump);
