namespace Farshot.Content.Templates.Arena;

/// <summary>The three kinds of arena enemy.</summary>
public enum ArenaEnemyKind
{
    /// <summary>Dies at the first hit.</summary>
    Ordinary,

    /// <summary>Takes twenty hits, shrinking and reddening.</summary>
    Big,

    /// <summary>Wears down the level's boss health.</summary>
    Boss,
}
