using Farshot.Content.Generated.Sounds.Synthesis;
using Farshot.Engine.Audio;

namespace Farshot.Content.Generated.Sounds;

/// <summary>
/// The game's sounds, synthesised on first use and kept; safe to ask for from any thread. Everything is seeded,
/// so two builds give identical samples. The two loops are built so the end runs straight into the start: beds hold whole numbers of cycles
/// and every other voice is laid on the loop with wrap-around.
/// </summary>
public sealed class GameSounds
{
    /// <summary>Samples per second of every clip.</summary>
    public const int SampleRate = 44100;

    private readonly Synth _synth = new(SampleRate);
    private readonly Lazy<AudioClip> _buttonClick;
    private readonly Lazy<AudioClip> _levelComplete;
    private readonly Lazy<AudioClip> _levelFailed;
    private readonly Lazy<AudioClip> _heroEntry;
    private readonly Lazy<AudioClip> _enemyEntry;
    private readonly Lazy<AudioClip> _gunshot;
    private readonly Lazy<AudioClip> _rifleShot;
    private readonly Lazy<AudioClip> _bodyHit;
    private readonly Lazy<AudioClip> _headHit;
    private readonly Lazy<AudioClip> _meterRunning;
    private readonly Lazy<AudioClip> _death;
    private readonly Lazy<AudioClip> _explosion;
    private readonly Lazy<AudioClip> _rotorLoop;
    private readonly Lazy<AudioClip> _whoosh;
    private readonly Lazy<IReadOnlyList<AudioClip>> _all;

    /// <summary>An empty set; each clip is synthesised the first time it is asked for.</summary>
    public GameSounds()
    {
        _buttonClick = new(BuildButtonClick);
        _levelComplete = new(BuildLevelComplete);
        _levelFailed = new(BuildLevelFailed);
        _heroEntry = new(BuildHeroEntry);
        _enemyEntry = new(BuildEnemyEntry);
        _gunshot = new(BuildGunshot);
        _rifleShot = new(BuildRifleShot);
        _bodyHit = new(BuildBodyHit);
        _headHit = new(BuildHeadHit);
        _meterRunning = new(BuildMeterRunning);
        _death = new(BuildDeath);
        _explosion = new(BuildExplosion);
        _rotorLoop = new(BuildRotorLoop);
        _whoosh = new(BuildWhoosh);
        _all = new(BuildAll);
    }

    /// <summary>A short bright UI tick.</summary>
    public AudioClip ButtonClick => _buttonClick.Value;

    /// <summary>A happy major arpeggio landing on a held chord, 1.5 s.</summary>
    public AudioClip LevelComplete => _levelComplete.Value;

    /// <summary>A sad phrase stepping down to a long wobbling note, 1.5 s.</summary>
    public AudioClip LevelFailed => _levelFailed.Value;

    /// <summary>A rising whoosh opening onto a bright major chord, about 1 s.</summary>
    public AudioClip HeroEntry => _heroEntry.Value;

    /// <summary>A low, beating, darkening swell, about 1 s.</summary>
    public AudioClip EnemyEntry => _enemyEntry.Value;

    /// <summary>A punchy pistol shot: a fast-decaying noise crack over a low thump, 0.35 s.</summary>
    public AudioClip Gunshot => _gunshot.Value;

    /// <summary>A sharper, heavier shot with a rolling tail and an echo, 0.7 s.</summary>
    public AudioClip RifleShot => _rifleShot.Value;

    /// <summary>A dull thud, 0.25 s.</summary>
    public AudioClip BodyHit => _bodyHit.Value;

    /// <summary>A crunchy crack over a thud with a small bright ring, 0.3 s.</summary>
    public AudioClip HeadHit => _headHit.Value;

    /// <summary>A 1 s seamless loop of ticks over a pulsing drone: tension while the shot meter runs.</summary>
    public AudioClip MeterRunning => _meterRunning.Value;

    /// <summary>A falling groan ending in a thud, 1 s.</summary>
    public AudioClip Death => _death.Value;

    /// <summary>A blast with a deep boom, a darkening roar and crackle, 1.5 s.</summary>
    public AudioClip Explosion => _explosion.Value;

    /// <summary>A 1 s seamless loop of helicopter blade thumps over a turbine whine.</summary>
    public AudioClip RotorLoop => _rotorLoop.Value;

    /// <summary>A slow-motion bullet fly-by: an airy swell that brightens on approach and darkens as it passes, 1.2 s.</summary>
    public AudioClip Whoosh => _whoosh.Value;

    /// <summary>Every clip, built now if not already (side by side, as they share nothing): for loading them all at start-up.</summary>
    public IReadOnlyList<AudioClip> All => _all.Value;

    private IReadOnlyList<AudioClip> BuildAll()
    {
        Lazy<AudioClip>[] clips =
        [
            _buttonClick, _levelComplete, _levelFailed, _heroEntry, _enemyEntry, _gunshot, _rifleShot,
            _bodyHit, _headHit, _meterRunning, _death, _explosion, _rotorLoop, _whoosh,
        ];
        Parallel.ForEach(clips, c => _ = c.Value);
        return clips.Select(c => c.Value).ToArray().AsReadOnly();
    }

    private static float Note(int midi) => 440f * MathF.Pow(2, (midi - 69) / 12f);

    private AudioClip BuildButtonClick()
    {
        var mix = _synth.Mix(0.06f);
        mix.Add(_synth.Tone(Waveform.Sine, new FrequencySweep(2600, 1700), Envelope.Percussive(0.0005f, 0.035f), 0.05f), 0, 0.6f);
        mix.Add(_synth.Tone(Waveform.Square, new FrequencySweep(1300), Envelope.Percussive(0.0003f, 0.012f), 0.02f, new FrequencySweep(6000)), 0, 0.25f);
        mix.Add(_synth.Noise(101, Envelope.Percussive(0.0002f, 0.006f), 0.01f, new FrequencySweep(12000)), 0, 0.5f);
        return mix.ToClip("button click");
    }

    private AudioClip BuildLevelComplete()
    {
        var mix = _synth.Mix(1.5f);
        var pluck = new Envelope(0.005f, 0.18f, 0.35f, 0.25f);
        int[] arpeggio = [72, 76, 79, 84];
        for (var i = 0; i < arpeggio.Length; i++)
        {
            var at = i * 0.12f;
            mix.Add(_synth.Tone(Waveform.Triangle, new FrequencySweep(Note(arpeggio[i])), pluck, 0.14f), at, 0.45f);
            mix.Add(_synth.Tone(Waveform.Square, new FrequencySweep(Note(arpeggio[i])), pluck, 0.14f, new FrequencySweep(3000)), at, 0.12f);
        }
        var chord = new Envelope(0.01f, 0.3f, 0.55f, 0.4f);
        foreach (var midi in (int[])[72, 76, 79, 84])
        {
            mix.Add(_synth.Tone(Waveform.Triangle, new FrequencySweep(Note(midi)), chord, 0.5f, vibratoDepth: 0.004f, vibratoRate: 5.5f), 0.58f, 0.24f);
            mix.Add(_synth.Tone(Waveform.Saw, new FrequencySweep(Note(midi)), chord, 0.5f, new FrequencySweep(2500, 900)), 0.58f, 0.06f);
        }
        var sparkle = Envelope.Percussive(0.002f, 0.15f);
        mix.Add(_synth.Tone(Waveform.Sine, new FrequencySweep(Note(96)), sparkle, 0.15f), 0.6f, 0.15f);
        mix.Add(_synth.Tone(Waveform.Sine, new FrequencySweep(Note(100)), sparkle, 0.15f), 0.72f, 0.12f);
        mix.Add(_synth.Tone(Waveform.Sine, new FrequencySweep(Note(103)), sparkle, 0.15f), 0.84f, 0.1f);
        return mix.ToClip("level complete");
    }

    private AudioClip BuildLevelFailed()
    {
        var mix = _synth.Mix(1.5f);
        var step = new Envelope(0.02f, 0.1f, 0.7f, 0.08f);
        int[] phrase = [67, 66, 65];
        for (var i = 0; i < phrase.Length; i++)
            mix.Add(_synth.Tone(Waveform.Saw, new FrequencySweep(Note(phrase[i])), step, 0.2f, new FrequencySweep(1800, 700)), i * 0.3f, 0.45f);
        var last = new Envelope(0.03f, 0.2f, 0.6f, 0.25f);
        mix.Add(_synth.Tone(Waveform.Saw, new FrequencySweep(Note(64), Note(62)), last, 0.33f, new FrequencySweep(1600, 300), vibratoDepth: 0.02f, vibratoRate: 6f), 0.9f, 0.5f);
        mix.Add(_synth.Tone(Waveform.Sine, new FrequencySweep(Note(40), Note(38)), last, 0.33f), 0.9f, 0.35f);
        return mix.ToClip("level failed");
    }

    private AudioClip BuildHeroEntry()
    {
        var mix = _synth.Mix(1.05f);
        mix.Add(_synth.Noise(201, new Envelope(0.4f, 0.25f, 0, 0), 0.65f, new FrequencySweep(300, 7000)), 0, 0.9f);
        mix.Add(_synth.Tone(Waveform.Saw, new FrequencySweep(180, 720), new Envelope(0.35f, 0.1f, 0, 0), 0.45f, new FrequencySweep(600, 4000)), 0, 0.18f);
        var brass = new Envelope(0.03f, 0.2f, 0.6f, 0.2f);
        foreach (var midi in (int[])[60, 64, 67, 72])
        {
            mix.Add(_synth.Tone(Waveform.Saw, new FrequencySweep(Note(midi)), brass, 0.4f, new FrequencySweep(900, 3500)), 0.42f, 0.16f);
            mix.Add(_synth.Tone(Waveform.Triangle, new FrequencySweep(Note(midi + 12)), brass, 0.4f), 0.42f, 0.08f);
        }
        mix.Add(_synth.Tone(Waveform.Sine, new FrequencySweep(Note(36)), Envelope.Percussive(0.01f, 0.5f), 0.5f), 0.42f, 0.4f);
        return mix.ToClip("hero entry");
    }

    private AudioClip BuildEnemyEntry()
    {
        var mix = _synth.Mix(1.05f);
        var swell = new Envelope(0.6f, 0.3f, 0.4f, 0.15f);
        var dark = new FrequencySweep(250, 900);
        mix.Add(_synth.Tone(Waveform.Saw, new FrequencySweep(55, 52), swell, 0.9f, dark), 0, 0.45f);
        mix.Add(_synth.Tone(Waveform.Saw, new FrequencySweep(58.3f, 55), swell, 0.9f, dark), 0, 0.35f);
        mix.Add(_synth.Tone(Waveform.Square, new FrequencySweep(77.8f, 73.4f), swell, 0.9f, new FrequencySweep(300, 600)), 0, 0.2f);
        mix.Add(_synth.Tone(Waveform.Sine, new FrequencySweep(41, 36), swell, 0.9f), 0, 0.5f);
        mix.Add(_synth.Noise(301, swell, 0.9f, new FrequencySweep(120, 400)), 0, 1.6f);
        return mix.ToClip("enemy entry");
    }

    private AudioClip BuildGunshot()
    {
        var mix = _synth.Mix(0.35f);
        mix.Add(_synth.Noise(401, Envelope.Percussive(0.0005f, 0.09f), 0.1f, new FrequencySweep(9000, 1200)), 0, 1.6f);
        mix.Add(_synth.Noise(402, Envelope.Percussive(0.002f, 0.3f), 0.3f, new FrequencySweep(1800, 300)), 0, 0.6f);
        mix.Add(_synth.Tone(Waveform.Sine, new FrequencySweep(160, 45), Envelope.Percussive(0.001f, 0.22f), 0.25f), 0, 0.9f);
        mix.Add(_synth.Noise(403, Envelope.Percussive(0.0001f, 0.003f), 0.004f, new FrequencySweep(16000)), 0, 0.8f);
        return mix.ToClip("gunshot");
    }

    private AudioClip BuildRifleShot()
    {
        var mix = _synth.Mix(0.7f);
        var crack = _synth.Noise(501, Envelope.Percussive(0.0003f, 0.05f), 0.06f, new FrequencySweep(14000, 2500));
        mix.Add(crack, 0, 1.8f);
        mix.Add(crack, 0.13f, 0.3f);
        mix.Add(_synth.Noise(502, Envelope.Percussive(0.003f, 0.6f), 0.6f, new FrequencySweep(2500, 250)), 0, 0.9f);
        mix.Add(_synth.Tone(Waveform.Sine, new FrequencySweep(130, 38), Envelope.Percussive(0.001f, 0.32f), 0.33f), 0, 1f);
        mix.Add(_synth.Noise(503, Envelope.Percussive(0.0001f, 0.002f), 0.003f, new FrequencySweep(18000)), 0, 0.9f);
        return mix.ToClip("rifle shot");
    }

    private AudioClip BuildBodyHit()
    {
        var mix = _synth.Mix(0.25f);
        mix.Add(_synth.Tone(Waveform.Sine, new FrequencySweep(120, 55), Envelope.Percussive(0.002f, 0.16f), 0.2f), 0, 0.9f);
        mix.Add(_synth.Noise(601, Envelope.Percussive(0.001f, 0.08f), 0.1f, new FrequencySweep(900, 250)), 0, 2.2f);
        return mix.ToClip("body hit");
    }

    private AudioClip BuildHeadHit()
    {
        var mix = _synth.Mix(0.3f);
        mix.Add(_synth.Noise(701, Envelope.Percussive(0.0005f, 0.05f), 0.06f, new FrequencySweep(6000, 1500)), 0, 1.4f);
        mix.Add(_synth.Tone(Waveform.Sine, new FrequencySweep(150, 60), Envelope.Percussive(0.002f, 0.18f), 0.2f), 0, 0.8f);
        mix.Add(_synth.Tone(Waveform.Triangle, new FrequencySweep(1900, 1500), Envelope.Percussive(0.001f, 0.22f), 0.25f), 0.005f, 0.12f);
        mix.Add(_synth.Noise(702, Envelope.Percussive(0.002f, 0.12f), 0.15f, new FrequencySweep(700, 200)), 0.01f, 1.5f);
        return mix.ToClip("head hit");
    }

    private AudioClip BuildMeterRunning()
    {
        // 1 s holding whole cycles of 110 Hz, 220 Hz and the 4 Hz pulse, so the seam is just the next sample.
        var mix = _synth.Mix(1f);
        var drone = _synth.Tone(Waveform.Sine, new FrequencySweep(110), Envelope.Steady, 1f);
        var pulse = _synth.Tone(Waveform.Sine, new FrequencySweep(4), Envelope.Steady, 1f);
        for (var i = 0; i < drone.Length; i++) drone[i] *= 0.6f + 0.4f * pulse[i];
        mix.Add(drone, 0, 0.3f);
        mix.Add(_synth.Tone(Waveform.Triangle, new FrequencySweep(220), Envelope.Steady, 1f), 0, 0.06f);
        var tick = Envelope.Percussive(0.0005f, 0.02f);
        for (var i = 0; i < 8; i++)
        {
            var accent = i % 2 == 0;
            var voice = _synth.Tone(Waveform.Square, new FrequencySweep(accent ? 1760 : 1320), tick, 0.025f, new FrequencySweep(5000));
            mix.AddLooped(voice, 0.0625f + i * 0.125f, accent ? 0.3f : 0.18f);
        }
        return mix.ToClip("meter running");
    }

    private AudioClip BuildDeath()
    {
        var mix = _synth.Mix(1f);
        var groan = new Envelope(0.04f, 0.3f, 0.5f, 0.2f);
        mix.Add(_synth.Tone(Waveform.Saw, new FrequencySweep(320, 70), groan, 0.55f, new FrequencySweep(2000, 300), vibratoDepth: 0.03f, vibratoRate: 7f), 0, 0.45f);
        mix.Add(_synth.Tone(Waveform.Square, new FrequencySweep(160, 35), groan, 0.55f, new FrequencySweep(800, 200)), 0, 0.2f);
        mix.Add(_synth.Noise(801, new Envelope(0.05f, 0.4f, 0, 0), 0.45f, new FrequencySweep(1500, 300)), 0, 0.7f);
        mix.Add(_synth.Tone(Waveform.Sine, new FrequencySweep(90, 40), Envelope.Percussive(0.002f, 0.25f), 0.25f), 0.72f, 0.8f);
        mix.Add(_synth.Noise(802, Envelope.Percussive(0.001f, 0.1f), 0.1f, new FrequencySweep(700, 200)), 0.72f, 2f);
        return mix.ToClip("death");
    }

    private AudioClip BuildExplosion()
    {
        var mix = _synth.Mix(1.5f);
        mix.Add(_synth.Noise(901, new Envelope(0.004f, 1.45f, 0, 0), 1.5f, new FrequencySweep(6000, 150)), 0, 1.6f);
        mix.Add(_synth.Tone(Waveform.Sine, new FrequencySweep(85, 28), new Envelope(0.003f, 1.1f, 0, 0), 1.2f), 0, 1f);
        mix.Add(_synth.Noise(902, Envelope.Percussive(0.0003f, 0.02f), 0.03f, new FrequencySweep(15000)), 0, 1f);
        var crackle = new NoiseSource(903);
        for (var i = 0; i < 14; i++)
        {
            var at = 0.08f + 0.8f * (crackle.Next() * 0.5f + 0.5f);
            var gain = 0.25f + 0.2f * crackle.Next();
            mix.Add(_synth.Noise(910 + i, Envelope.Percussive(0.0005f, 0.012f), 0.015f, new FrequencySweep(5000)), at, gain);
        }
        return mix.ToClip("explosion");
    }

    private AudioClip BuildRotorLoop()
    {
        // Ten blade thumps a second, the seam falling in the quiet between two; the whine holds whole cycles over the 1 s loop.
        var mix = _synth.Mix(1f);
        mix.Add(_synth.Tone(Waveform.Sine, new FrequencySweep(1150), Envelope.Steady, 1f), 0, 0.04f);
        mix.Add(_synth.Tone(Waveform.Triangle, new FrequencySweep(575), Envelope.Steady, 1f), 0, 0.03f);
        var thump = Envelope.Percussive(0.006f, 0.07f);
        for (var i = 0; i < 10; i++)
        {
            var at = 0.01f + i * 0.1f;
            mix.AddLooped(_synth.Noise(1001 + i, thump, 0.08f, new FrequencySweep(1100, 300)), at, 2.6f);
            mix.AddLooped(_synth.Tone(Waveform.Sine, new FrequencySweep(75, 50), thump, 0.08f), at, 0.45f);
        }
        return mix.ToClip("rotor loop");
    }

    private AudioClip BuildWhoosh()
    {
        // Two noise voices meet at the pass: one brightening on the way in, one darkening on the way out.
        var mix = _synth.Mix(1.2f);
        mix.Add(_synth.Noise(1101, new Envelope(0.55f, 0.1f, 0, 0), 0.65f, new FrequencySweep(250, 3000)), 0, 1.5f);
        mix.Add(_synth.Noise(1102, new Envelope(0.05f, 0.6f, 0, 0), 0.65f, new FrequencySweep(3000, 200)), 0.5f, 1.5f);
        mix.Add(_synth.Tone(Waveform.Sine, new FrequencySweep(900, 300), new Envelope(0.5f, 0.6f, 0, 0), 1.1f, vibratoDepth: 0.01f, vibratoRate: 9f), 0.05f, 0.12f);
        mix.Add(_synth.Tone(Waveform.Sine, new FrequencySweep(60, 45), new Envelope(0.5f, 0.6f, 0, 0), 1.1f), 0.05f, 0.3f);
        return mix.ToClip("whoosh");
    }
}
