namespace Farshot.Content.Scenes.MainMission;

/// <summary>The choices of a level with a run: the hostage scene and the phone's number.</summary>
public sealed record RunnerChoicesTuning
{
    /// <summary>The girl, her captor, the lone guard and his partner, from the run's last stop.</summary>
    public required HostageTuning Hostage { get; init; }

    /// <summary>The number shown on the phone, and the only one it accepts.</summary>
    public required string PhoneNumber { get; init; }
}
