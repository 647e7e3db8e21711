namespace Farshot.Engine.Core;

/// <summary>Marks a public reference field of a behaviour that a scene may leave unset; the build check passes over it.</summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true, AllowMultiple = false)]
public sealed class OptionalAttribute : Attribute;
