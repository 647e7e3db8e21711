using System.Collections.Concurrent;
using System.Reflection;

namespace Farshot.Engine.Core;

/// <summary>
/// Checks a freshly built scene: every public reference field of every behaviour must be set unless it is marked
/// <see cref="OptionalAttribute"/>. A missing reference is the scene's mistake, so it fails the build where it is
/// made instead of surfacing later as a null in play.
/// </summary>
public static class SceneReferenceCheck
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> RequiredFields = new();

    /// <summary>Throws a <see cref="SceneBuildException"/> naming the scene, the object and the field of the first unset reference.</summary>
    public static void Verify(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        foreach (var root in scene.Roots)
            foreach (var o in root.SelfAndDescendants())
                foreach (var component in o.Components)
                {
                    if (component is not Behaviour behaviour || !behaviour.IsAlive) continue;
                    foreach (var field in RequiredFields.GetOrAdd(behaviour.GetType(), Required))
                        if (field.GetValue(behaviour) is null)
                            throw new SceneBuildException(scene.Name, o.Name, $"{behaviour.GetType().Name}.{field.Name} is not set");
                }
    }

    private static FieldInfo[] Required(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => !f.FieldType.IsValueType && f.GetCustomAttribute<OptionalAttribute>() is null)
            .ToArray();
}
