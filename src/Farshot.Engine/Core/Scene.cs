namespace Farshot.Engine.Core;

/// <summary>One level or screen of the game: the root objects a builder made, under a name and a build index.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    /// <summary>The scene's name as the build list gives it.</summary>
    public string Name { get; }

    /// <summary>The scene's position in the build list.</summary>
    public int BuildIndex { get; }

    /// <summary>The root objects of the scene, in the order they were added.</summary>
    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>Adds a root object; while the scene is being built it goes live when the build ends.</summary>
    public SceneObject Add(SceneObject root)
    {
        if (root.Transform.Parent is not null)
            throw new InvalidOperationException($"\"{root.Name}\" has a parent and cannot be a root of scene \"{Name}\".");
        if (!_roots.Contains(root)) _roots.Add(root);
        return root;
    }

    /// <summary>Makes and adds an empty root object.</summary>
    public SceneObject Create(string name) => Add(new SceneObject(name));

    internal void RemoveRoot(SceneObject root) => _roots.Remove(root);
}
