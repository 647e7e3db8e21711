using Farshot.Engine.Core;
using Farshot.Engine.Ui;
using Farshot.Game.SaveGirl;

namespace Farshot.Content.Templates.SaveGirl;

/// <summary>A built save-the-girl HUD: its canvas and manager, and the two panels' main buttons.</summary>
public sealed record SaveGirlHud(SceneObject Canvas, saveGirlUiManager Manager, Button Next, Button Retry);
