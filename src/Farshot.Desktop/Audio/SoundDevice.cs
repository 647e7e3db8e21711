using Farshot.Engine.Audio;
using Farshot.Engine.Services;
using Farshot.Desktop.Drawing;
using Raylib_cs;

namespace Farshot.Desktop.Audio;

/// <summary>The sound output of a run: the audio device when there is one, otherwise the engine's silent output.</summary>
internal sealed class SoundDevice : IDisposable
{
    private readonly DeviceSoundOutput? _device;
    private float _volume = 1f;

    private SoundDevice(ISoundOutput output, DeviceSoundOutput? device)
    {
        Output = output;
        _device = device;
    }

    /// <summary>Where sound goes.</summary>
    public ISoundOutput Output { get; }

    /// <summary>Opens the device, or runs silent when muted or when there is no device (with one warning).</summary>
    public static SoundDevice Open(bool mute, Log log)
    {
        if (mute) return new SoundDevice(new SilentSoundOutput(), null);
        SoundLibraryErrors.Silence();
        // A missing device is reported below in one line; the library's own warnings about it would only repeat it.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(GameWindow.NativeLogLevel);
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Warning("No audio device; the game runs silent.");
            return new SoundDevice(new SilentSoundOutput(), null);
        }
        var device = new DeviceSoundOutput();
        return new SoundDevice(device, device);
    }

    /// <summary>Sets the master volume of everything that plays, from 0 (silent) to 1.</summary>
    public void SetVolume(float volume)
    {
        if (_device is null || volume == _volume) return;
        _volume = volume;
        Raylib.SetMasterVolume(volume);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (_device is null) return;
        _device.Dispose();
        Raylib.CloseAudioDevice();
    }
}
