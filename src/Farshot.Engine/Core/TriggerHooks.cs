using System.Collections.Concurrent;
using System.Reflection;

namespace Farshot.Engine.Core;

/// <summary>Which behaviour classes take trigger reports: those that override a trigger hook. Looked up once per class.</summary>
internal static class TriggerHooks
{
    private static readonly ConcurrentDictionary<Type, bool> Known = new();

    /// <summary>True when <paramref name="type"/> overrides OnTriggerEnter, OnTriggerStay or OnTriggerExit.</summary>
    public static bool Taken(Type type) => Known.GetOrAdd(type, static t =>
        Overrides(t, nameof(Behaviour.OnTriggerEnter)) || Overrides(t, nameof(Behaviour.OnTriggerStay)) || Overrides(t, nameof(Behaviour.OnTriggerExit)));

    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [typeof(Collider)])?.DeclaringType != typeof(Behaviour);
}
