using Farshot.Engine.Core;
using Farshot.Engine.Ui;

namespace Farshot.Content.Templates.Duel;

/// <summary>The built HUD of a main level: the canvas and the parts the HUD manager is wired to.</summary>
public sealed record Hud(
    SceneObject Canvas,
    Text LevelNumber,
    Text PlayerHealth,
    Text EnemyHealth,
    Text EnemiesLeft,
    Slider PlayerBar,
    Slider EnemyBar,
    SceneObject WinPanel,
    SceneObject FailPanel,
    Button Next,
    Button Retry,
    Button[] Privacy,
    Button[] Contact,
    SceneObject Help,
    SceneObject Header,
    Image Scope,
    Image Grade,
    SceneObject TapToShoot,
    SceneObject PlayerBubble,
    SceneObject EnemyBubble);
