namespace Farshot.Engine.Core;

/// <summary>What the engine does with a non-finite position, rotation, scale or velocity written to an object.</summary>
public enum NonFiniteWrites
{
    /// <summary>Throws, naming the object and the field: a fault shows where it is made (tests).</summary>
    Throw,

    /// <summary>Keeps the old value and warns once for that object and field: play goes on (the game).</summary>
    DropWithWarning,
}
