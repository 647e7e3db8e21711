using System.Diagnostics;
using System.Runtime.InteropServices;
using Farshot.Desktop.Launch;
using Farshot.Tests.Shared;

namespace Farshot.Desktop.Tests.Launch;

/// <summary>A virtual X server of the test's own, started as a plain one is (it resets when its last client leaves).</summary>
internal sealed class VirtualScreen : IDisposable
{
    private readonly Process _server;

    /// <summary>Starts the server with <paramref name="options"/> added to its command line.</summary>
    public VirtualScreen(params string[] options)
    {
        RequiredTool.Program("Xvfb", "xvfb");
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // The server picks a free display number itself and writes it to the given descriptor.
        foreach (var argument in new[] { "-displayfd", "1", "-screen", "0", "64x64x24", "-nolisten", "tcp" }.Concat(options)) start.ArgumentList.Add(argument);
        _server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start");
        _server.ErrorDataReceived += (_, _) => { };
        _server.BeginErrorReadLine();
        var number = _server.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(number)) throw new InvalidOperationException("Xvfb named no display (is the xvfb package installed?)");
        Name = ":" + number.Trim();
    }

    /// <summary>The display's name, as DISPLAY holds it.</summary>
    public string Name { get; }

    /// <summary>Leaves a mark in the server's state (an atom) from a client of its own, which then leaves; false when the server refused the client (mid-reset).</summary>
    public bool Mark(string atom) => WithClient(display => XInternAtom(display, atom, onlyIfExists: false)) is not null;

    /// <summary>Whether the mark is still there, as it is unless the server has reset since; null when the server refused the client (mid-reset).</summary>
    public bool? HasMark(string atom) => WithClient(display => XInternAtom(display, atom, onlyIfExists: true)) is { } found ? found != IntPtr.Zero : null;

    public void Dispose()
    {
        _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
    }

    private IntPtr? WithClient(Func<IntPtr, IntPtr> ask)
    {
        var display = DisplayConnection.Open(Name);
        if (display == IntPtr.Zero) return null;
        using var _ = new DisplayConnection(display);
        return ask(display);
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XInternAtom(IntPtr display, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);
}
