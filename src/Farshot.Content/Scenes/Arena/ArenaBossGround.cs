using Farshot.Engine.Rendering;

namespace Farshot.Content.Scenes.Arena;

/// <summary>
/// Where the boss makes its stand: a round dais of <paramref name="Radius"/> around (<paramref name="X"/>,
/// <paramref name="Z"/>) ringed by <paramref name="Pillars"/> pillars, with a gap left towards the way in.
/// </summary>
public sealed record ArenaBossGround(float X, float Z, float Radius, int Pillars, Color Color);
