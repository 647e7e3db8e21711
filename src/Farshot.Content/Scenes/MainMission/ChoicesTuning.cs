namespace Farshot.Content.Scenes.MainMission;

/// <summary>The choice phase: the number the phone asks the player to dial.</summary>
public sealed record ChoicesTuning
{
    /// <summary>The number shown on the phone, and the only one it accepts.</summary>
    public required string PhoneNumber { get; init; }
}
