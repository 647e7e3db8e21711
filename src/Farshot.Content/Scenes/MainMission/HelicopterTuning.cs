using System.Numerics;

namespace Farshot.Content.Scenes.MainMission;

/// <summary>The helicopter that brings the hero in: where it sets down beside the hero and where the opening shot watches from.</summary>
public sealed record HelicopterTuning
{
    /// <summary>Where the helicopter's body comes to rest at the end of its arrival, in the level's space.</summary>
    public required Vector3 Landing { get; init; }

    /// <summary>Where the opening shot stands while the helicopter arrives.</summary>
    public required Vector3 OpeningShot { get; init; }

    /// <summary>What the opening shot looks at.</summary>
    public required Vector3 OpeningShotTarget { get; init; }
}
