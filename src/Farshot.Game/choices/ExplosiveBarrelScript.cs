using Farshot.Engine.Core;
using Farshot.Engine.Physics;
using Farshot.Engine.Services;
using Farshot.Game.Common;
using Farshot.Game.SaveGirl;
using Farshot.Game.Sniper;

namespace Farshot.Game.Choices;

/// <summary>
/// A barrel (or a bomb) that blows a short random time after something sets <see cref="explode"/>: its wreck takes its
/// place, what it reaches falls or is thrown, other barrels in reach go off in turn, and the blast's effect shows.
/// </summary>
public sealed class ExplosiveBarrelScript : Behaviour
{
    /// <summary>The kind of enemy a barrel ragdolls by its head parts: the sniper phase's or a save-the-girl level's.</summary>
    public const string HeadEnemies = Tags.EnemyHead;

    /// <summary>The kind of enemy a barrel ragdolls by its body parts: the choice phase's enemy group.</summary>
    public const string OptionEnemies = "OptionEnemy";

    /// <summary>Game seconds the blast's effect lives before it is removed.</summary>
    public const float EffectLife = 4f;

    private readonly List<Collider> reached = new();
    private GameRandom fuse = null!;
    private float randomTime;
    private bool routineStarted;

    /// <summary>Set by others to set the barrel off; it blows once, however often it is set.</summary>
    public bool explode;

    /// <summary>The blast's effect, copied where the barrel stood.</summary>
    public SceneObject explosionPrefab = null!;

    /// <summary>The wreck, copied in the barrel's place.</summary>
    public SceneObject destroyedBarrelPrefab = null!;

    /// <summary>Shortest delay from being set off to the blast.</summary>
    public float minTime = 0.05f;

    /// <summary>Longest delay from being set off to the blast.</summary>
    public float maxTime = 0.25f;

    /// <summary>How far the blast reaches.</summary>
    public float explosionRadius = 12.5f;

    /// <summary>How hard the blast pushes, as a force over one physics step.</summary>
    public float explosionForce = 4000f;

    /// <summary>Which enemies this barrel ragdolls: <see cref="HeadEnemies"/> or <see cref="OptionEnemies"/>.</summary>
    public string nearRbName = HeadEnemies;

    /// <summary>The barrel stands in a save-the-girl level, whose enemies fall by their own switch.</summary>
    public bool isSaveGirl;

    // The fuse has a stream of its own, so a level's barrels leave every other seeded draw as it was.
    /// <inheritdoc />
    protected override void OnCreate()
    {
        var at = Transform.Position;
        fuse = Runtime.Random.Split(BitConverter.SingleToInt32Bits(at.X) ^ BitConverter.SingleToInt32Bits(at.Z) * 31);
    }

    // Only the delay drawn in the frame that lights the fuse is ever used, so that is the one frame it is drawn in.
    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (!explode || routineStarted) return;
        randomTime = fuse.Range(minTime, maxTime);
        StartSequence(Explosion());
        routineStarted = true;
    }

    private IEnumerator<float> Explosion()
    {
        yield return randomTime;
        var at = Transform.Position;
        var turn = Transform.Rotation;
        Runtime.Copy(destroyedBarrelPrefab, at, turn);
        Runtime.Physics.OverlapSphere(at, explosionRadius, reached);
        foreach (var collider in reached) Reach(collider, at);
        var effect = Runtime.Copy(explosionPrefab, at, turn);
        Runtime.Remove(effect, EffectLife);
        // The wreck is already in place, so the barrel's removal at the end of this frame leaves no gap.
        Runtime.Remove(Object);
    }

    private void Reach(Collider collider, System.Numerics.Vector3 at)
    {
        var hit = collider.Object;
        if (hit.GetComponent<Rigidbody>() is { } body)
        {
            if (hit.Tag == Tags.EnemyHead && nearRbName == HeadEnemies)
            {
                var owner = hit.RequireComponent<SniperEnemyBodyParts>();
                if (isSaveGirl) owner.saveGirl.ActivateRagdoll();
                else owner.sniperEnemy.ActivateRagdoll();
            }
            if (hit.Tag == Tags.HelicaptorBody) body.IsKinematic = false;
            if (hit.Tag == Tags.EnemyBody && nearRbName == OptionEnemies)
            {
                Runtime.FindFirst<Options_Enemy_Parent>()?.ActiveRagDoll();
                Runtime.Log.Info(hit.Name);
            }
            if (hit.Tag == Tags.Girl)
            {
                hit.RequireComponent<GirlCharacter>().ActivateRagdoll();
                if (Singleton.IsLive(SaveGirlPlayer.instance, this)) SaveGirlPlayer.instance!.girlDied = true;
            }
            body.AddExplosionForce(explosionForce, at, explosionRadius);
        }
        if (hit.Tag == Tags.ExplosiveBarrel) hit.RequireComponent<ExplosiveBarrelScript>().explode = true;
        if (hit.Tag == Tags.Target) hit.RequireComponent<RangeTarget>().hit = true;
    }
}
