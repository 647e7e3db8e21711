namespace Farshot.Content.Scenes.Arena;

/// <summary>The pieces an arena's layout is made of. All are obstacles, so enemies run round them.</summary>
public enum ArenaPropKind
{
    /// <summary>A tall wall, 4 m across, that turns see-through as the view passes it.</summary>
    TallWall,

    /// <summary>A waist-high barrier, 4 m across.</summary>
    Barrier,

    /// <summary>A stack of two crates.</summary>
    Crates,

    /// <summary>A round pillar.</summary>
    Pillar,
}
