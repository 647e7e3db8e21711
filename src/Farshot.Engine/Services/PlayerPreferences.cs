namespace Farshot.Engine.Services;

/// <summary>
/// The player's own settings (volumes, mute, full screen, frame pacing, effects, the meter's colours), kept in the
/// settings file beside the game's progress under keys of their own ("prefs." …), each change saved at once through
/// the same atomic writer. A stored value out of range reads as the nearest allowed one.
/// </summary>
public sealed class PlayerPreferences
{
    /// <summary>The keys, as they stand in the settings file.</summary>
    public const string SoundVolumeKey = "prefs.soundVolume", MusicVolumeKey = "prefs.musicVolume", MuteKey = "prefs.mute",
        FullScreenKey = "prefs.fullScreen", FramePacingKey = "prefs.framePacing", EffectsKey = "prefs.effects",
        ColourBlindMeterKey = "prefs.colourBlindMeter";

    /// <summary>Volumes are stored in percent and change in these steps.</summary>
    public const int VolumeStep = 10;

    private readonly IntSettings _settings;

    internal PlayerPreferences(IntSettings settings) => _settings = settings;

    /// <summary>Raised after any preference changed.</summary>
    public event Action? Changed;

    /// <summary>The volume of sounds, 0 to 100 percent.</summary>
    public int SoundVolume { get => Percent(SoundVolumeKey); set => Set(SoundVolumeKey, Math.Clamp(value, 0, 100)); }

    /// <summary>The volume of music, 0 to 100 percent.</summary>
    public int MusicVolume { get => Percent(MusicVolumeKey); set => Set(MusicVolumeKey, Math.Clamp(value, 0, 100)); }

    /// <summary>No sound at all.</summary>
    public bool Muted { get => Flag(MuteKey, false); set => Set(MuteKey, value ? 1 : 0); }

    /// <summary>The window covers the whole monitor.</summary>
    public bool FullScreen { get => Flag(FullScreenKey, false); set => Set(FullScreenKey, value ? 1 : 0); }

    /// <summary>How frames are paced: to the display, to a cap, or not at all.</summary>
    public FramePacing FramePacing
    {
        get => (FramePacing)Math.Clamp(_settings.GetInt(FramePacingKey, 0), 0, (int)FramePacing.Uncapped);
        set => Set(FramePacingKey, (int)value);
    }

    /// <summary>Screen shake and the like.</summary>
    public bool Effects { get => Flag(EffectsKey, true); set => Set(EffectsKey, value ? 1 : 0); }

    /// <summary>The meter's bands in colours that stay apart for colour-blind eyes.</summary>
    public bool ColourBlindMeter { get => Flag(ColourBlindMeterKey, false); set => Set(ColourBlindMeterKey, value ? 1 : 0); }

    private int Percent(string key) => Math.Clamp(_settings.GetInt(key, 100), 0, 100);

    private bool Flag(string key, bool fallback) => _settings.GetInt(key, fallback ? 1 : 0) != 0;

    private void Set(string key, int value)
    {
        if (_settings.HasKey(key) && _settings.GetInt(key) == value) return;
        _settings.SetInt(key, value);
        Changed?.Invoke();
    }
}
