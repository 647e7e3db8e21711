namespace Farshot.Content.Scenes.MainMission;

/// <summary>The choice phase: the number the phone asks the player to dial, and the hostage scene of levels that have one.</summary>
public sealed record ChoicesTuning
{
    /// <summary>The number shown on the phone, and the only one it accepts.</summary>
    public required string PhoneNumber { get; init; }

    /// <summary>A hostage scene whose choices sit beside the phone's; none when the level has no hostage.</summary>
    public HostageTuning? Hostage { get; init; }
}
