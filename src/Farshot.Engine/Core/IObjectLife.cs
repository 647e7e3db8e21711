namespace Farshot.Engine.Core;

/// <summary>What a system needs to put objects of its own into the active scene and take them out again.</summary>
public interface IObjectLife
{
    /// <summary>Adds a new root object to the active scene and brings it to life.</summary>
    SceneObject Spawn(SceneObject root);

    /// <summary>Removes an object and its children at the end of this frame.</summary>
    void Remove(SceneObject target);
}
