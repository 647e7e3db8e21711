using Farshot.Engine.Services;

namespace Farshot.Engine.Tests.Services;

/// <summary>An opener whose platform program is missing.</summary>
public sealed class ThrowingUrlOpener : IUrlOpener
{
    public void Open(Uri address) => throw new System.ComponentModel.Win32Exception(2, "no opener program");
}
