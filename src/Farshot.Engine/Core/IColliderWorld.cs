namespace Farshot.Engine.Core;

/// <summary>What a collider tells the world that simulates it: that it came, went, or changed shape or state.</summary>
internal interface IColliderWorld
{
    /// <summary>The collider joined a running scene.</summary>
    void Register(Collider collider);

    /// <summary>The collider left the running scene.</summary>
    void Unregister(Collider collider);

    /// <summary>Whether the collider takes part changed; the world catches up at its next step or query.</summary>
    void QueueSync(Collider collider);

    /// <summary>The collider's shape changed; the world builds it anew at its next step or query.</summary>
    void ShapeChanged(Collider collider);
}
