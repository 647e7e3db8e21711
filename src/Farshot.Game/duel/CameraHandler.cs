using Farshot.Engine.Core;
using Farshot.Game.Common;

namespace Farshot.Game.Duel;

/// <summary>Switches between the level's three views; each switch sets all three.</summary>
public sealed class CameraHandler : Behaviour
{
    /// <summary>The registered view switch of the current scene.</summary>
    [ThreadStatic]
    public static CameraHandler? instance;

    /// <summary>The main view (the hero's turn).</summary>
    public SceneObject mainCamera = null!;

    /// <summary>The enemy-turn view.</summary>
    public SceneObject enemeyTurncamera = null!;

    /// <summary>The helicopter view.</summary>
    public SceneObject helicaptorviewCamera = null!;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (!Singleton.IsLive(instance, this)) instance = this;
    }

    /// <summary>Main view on, the others off.</summary>
    public void ActivatemainCamera() => Show(main: true, enemyTurn: false, helicopter: false);

    /// <summary>Enemy-turn view on, the others off.</summary>
    public void ActiveEnemyTurn() => Show(main: false, enemyTurn: true, helicopter: false);

    /// <summary>Helicopter view on, the others off.</summary>
    public void HelicaptorCameraActive() => Show(main: false, enemyTurn: false, helicopter: true);

    private void Show(bool main, bool enemyTurn, bool helicopter)
    {
        mainCamera.SetActive(main);
        enemeyTurncamera.SetActive(enemyTurn);
        helicaptorviewCamera.SetActive(helicopter);
    }
}
