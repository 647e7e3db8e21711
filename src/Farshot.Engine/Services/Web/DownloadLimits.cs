namespace Farshot.Engine.Services.Web;

/// <summary>
/// What a download may take: at most <paramref name="MaxBytes"/>, within <paramref name="TimeLimit"/>; fewer than
/// <paramref name="MinBytes"/>, or a body that does not begin as <paramref name="Signature"/> says, is a failure.
/// </summary>
public sealed record DownloadLimits(long MaxBytes, TimeSpan TimeLimit, long MinBytes = 0, FileSignature? Signature = null);
