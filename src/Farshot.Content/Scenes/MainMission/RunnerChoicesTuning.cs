using System.Numerics;

namespace Farshot.Content.Scenes.MainMission;

/// <summary>The choices of a level with a run: where the hero shoots and stops, the hostage scene and the phone's number.</summary>
public sealed record RunnerChoicesTuning
{
    /// <summary>The scope stop, from where the runner's shot at the captor is fired.</summary>
    public required Vector3 Scope { get; init; }

    /// <summary>The last stop: the hostage scene stands around it and the helicopter picks the hero up there.</summary>
    public required Vector3 Stop { get; init; }

    /// <summary>The girl, her captor, the lone guard and his partner, from the last stop.</summary>
    public required HostageTuning Hostage { get; init; }

    /// <summary>The number shown on the phone, and the only one it accepts.</summary>
    public required string PhoneNumber { get; init; }
}
