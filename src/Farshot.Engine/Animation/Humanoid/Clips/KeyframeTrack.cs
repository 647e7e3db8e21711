namespace Farshot.Engine.Animation.Humanoid.Clips;

/// <summary>
/// The keys of one part. With <see cref="MirroredTo"/> the same keys also drive the other side, its Y and Z turns
/// flipped, so a move both arms or both legs make together is written once.
/// </summary>
public sealed record KeyframeTrack(HumanoidPart Part, IReadOnlyList<Keyframe> Keys, HumanoidPart? MirroredTo = null);
