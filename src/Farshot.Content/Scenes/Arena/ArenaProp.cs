namespace Farshot.Content.Scenes.Arena;

/// <summary>A solid piece standing on an arena's floor: what it is, where its middle stands, and its turn about the vertical.</summary>
public sealed record ArenaProp(ArenaPropKind Kind, float X, float Z, float Yaw = 0);
