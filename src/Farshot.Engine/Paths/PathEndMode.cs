namespace Farshot.Engine.Paths;

/// <summary>What a path follower does when it reaches the end of its route.</summary>
public enum PathEndMode
{
    /// <summary>It stays at the end until told to start over or continue from elsewhere.</summary>
    Stop,

    /// <summary>It goes round again from the start (seamlessly on a closed route), its trigger points armed anew.</summary>
    Loop,
}
