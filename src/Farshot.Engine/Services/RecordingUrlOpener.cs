namespace Farshot.Engine.Services;

/// <summary>An opener that only records the addresses it was given (headless runs and tests).</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<Uri> _opened = new();

    /// <summary>The addresses opened so far.</summary>
    public IReadOnlyList<Uri> Opened => _opened;

    /// <inheritdoc />
    public void Open(Uri address) => _opened.Add(address);
}
