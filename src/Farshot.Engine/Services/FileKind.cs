namespace Farshot.Engine.Services;

/// <summary>What a path names, as far as reading it safely goes.</summary>
public enum FileKind
{
    /// <summary>Nothing is there.</summary>
    Missing,

    /// <summary>A regular file, or one whose kind the system would not tell (opening it then says why).</summary>
    File,

    /// <summary>A folder.</summary>
    Directory,

    /// <summary>A character or block device, such as the null device.</summary>
    Device,

    /// <summary>A pipe or a socket: opening it for reading can wait forever.</summary>
    Other,
}
