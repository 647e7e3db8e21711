namespace Farshot.Engine.Animation;

/// <summary>An operation bound to a point of a clip.</summary>
internal sealed record ClipEvent(float Time, Action Operation);
