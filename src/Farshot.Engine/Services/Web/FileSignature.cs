namespace Farshot.Engine.Services.Web;

/// <summary>
/// How a kind of file begins: <see cref="Bytes"/> at <see cref="Offset"/>. A download that must be of one kind is
/// checked against it before it is kept, so a server's error page never lands under a video's name.
/// </summary>
public sealed record FileSignature(string Kind, int Offset, byte[] Bytes)
{
    /// <summary>An MP4 (ISO media) file: its first box is the file-type box, "ftyp", after the box's four-byte size.</summary>
    public static readonly FileSignature Mp4Video = new("an MP4 video", 4, "ftyp"u8.ToArray());

    /// <summary>True when the file at <paramref name="path"/> begins as this kind does; false when it cannot be read.</summary>
    public bool Matches(string path)
    {
        var head = new byte[Offset + Bytes.Length];
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            file.ReadExactly(head);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        return head.AsSpan(Offset).SequenceEqual(Bytes);
    }
}
