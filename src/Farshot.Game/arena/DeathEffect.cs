using Farshot.Engine.Core;

namespace Farshot.Game.Arena;

/// <summary>The effect an arena enemy carries as its third child: released on its death so that it outlives it for 2 s.</summary>
public static class DeathEffect
{
    /// <summary>How long the released effect stays.</summary>
    public const float Lifetime = 2f;

    /// <summary>Shows and detaches the third child of an enemy with exactly three children; others are left alone.</summary>
    public static void Release(IRuntime runtime, SceneObject enemy)
    {
        if (enemy.Transform.ChildCount != 3) return;
        var effect = enemy.Transform.GetChild(2);
        effect.Object.SetActive(true);
        runtime.Remove(effect.Object, Lifetime);
        effect.SetParent(null);
    }
}
