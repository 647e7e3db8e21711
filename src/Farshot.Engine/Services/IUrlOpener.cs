namespace Farshot.Engine.Services;

/// <summary>The platform's way of opening a web address in the system browser.</summary>
public interface IUrlOpener
{
    /// <summary>Opens an address that has already been checked to be http or https.</summary>
    void Open(Uri address);
}
