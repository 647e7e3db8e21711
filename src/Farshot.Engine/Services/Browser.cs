namespace Farshot.Engine.Services;

/// <summary>Opens web pages in the system browser; only http and https addresses are let through.</summary>
public sealed class Browser
{
    private readonly IUrlOpener _opener;
    private readonly Log _log;

    internal Browser(IUrlOpener opener, Log log)
    {
        _opener = opener;
        _log = log;
    }

    /// <summary>Opens <paramref name="address"/>; returns false, with a warning, when it is not an http or https address or cannot be opened.</summary>
    public bool Open(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            _log.Warning($"Refused to open \"{address}\": only http and https addresses are opened.");
            return false;
        }
        try
        {
            _opener.Open(uri);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            _log.Warning($"Could not open \"{uri.AbsoluteUri}\": {e.Message}");
            return false;
        }
    }
}
