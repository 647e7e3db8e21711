using Farshot.Engine.Core;
using Farshot.Engine.Rendering;

namespace Farshot.Game.Choices;

/// <summary>An option enemy's gun: an aim line to the hostage until it first fires, one bullet each time <see cref="spawnBullet"/> is raised.</summary>
public sealed class Options_BulletSpawner : Behaviour
{
    private LineRenderer linerenderer = null!;

    /// <summary>The bullet template; it carries an <see cref="Options_Bullet"/>.</summary>
    public SceneObject bullet = null!;

    /// <summary>Raise to fire once on the next frame; the spawner lowers it.</summary>
    public bool spawnBullet;

    /// <summary>The far end of the aim line.</summary>
    public Transform girl = null!;

    /// <inheritdoc />
    protected override void OnLevelStart() => linerenderer = Object.RequireComponent<LineRenderer>();

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (spawnBullet)
        {
            Runtime.Copy(bullet, Transform.Position, Transform.Rotation);
            spawnBullet = false;
            linerenderer.Enabled = false;
        }
        if (!linerenderer.Enabled) return;
        linerenderer.SetPosition(0, Transform.Position);
        linerenderer.SetPosition(1, girl.Position);
    }
}
