using System.Diagnostics;

namespace Farshot.Engine.Services;

/// <summary>
/// Advisory file locks as .NET takes them: a file opened with no sharing holds an exclusive lock (on Linux, flock),
/// and any other open of it is refused while the lock is held. Waiting is polling, since the refusal is immediate.
/// </summary>
internal static class FileLock
{
    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(5);

    /// <summary>
    /// Opens (making it when missing) <paramref name="path"/> for this process alone, waiting up to
    /// <paramref name="wait"/> while another holds it; past that, the refusal is thrown.
    /// </summary>
    public static FileStream Take(string path, TimeSpan wait) =>
        WhileHeld(() => new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), wait);

    /// <summary>Runs <paramref name="open"/> again while another program holds the file locked, up to <paramref name="wait"/>.</summary>
    public static T WhileHeld<T>(Func<T> open, TimeSpan wait)
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                return open();
            }
            catch (IOException e) when (IsHeld(e) && waited.Elapsed < wait)
            {
                Thread.Sleep(Poll);
            }
        }
    }

    /// <summary>True when <paramref name="e"/> refused an open because another holds a lock on the file.</summary>
    // Unix reports the lock's EWOULDBLOCK (11 on Linux, 35 on macOS), Windows a sharing or lock violation (32, 33).
    public static bool IsHeld(IOException e) => e.GetType() == typeof(IOException) && (e.HResult & 0xFFFF) is 11 or 35 or 32 or 33;
}
