using Farshot.Engine.Core;
using Farshot.Engine.Ui;
using Farshot.Game.Arena;

namespace Farshot.Content.Templates.Arena;

/// <summary>A built arena HUD: its canvas, its manager, the joystick and the panel buttons.</summary>
public sealed record ArenaHud(SceneObject Canvas, canvasmanager Manager, Joystick Stick, Button Next, Button Retry);
