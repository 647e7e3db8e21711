using Farshot.Content.Procedural.Sounds.Recipes;
using Farshot.Content.Procedural.Sounds.Synthesis;
using Farshot.Engine.Audio;

namespace Farshot.Content.Procedural.Sounds;

/// <summary>
/// The game's sounds, synthesised on first use and kept by recipe; safe to ask for from any thread. Everything is
/// seeded, so two builds give identical samples. The loops are built so the end runs straight into the start: beds
/// hold whole numbers of cycles and every other voice is laid on the loop with wrap-around.
/// </summary>
public sealed class GameSounds
{
    /// <summary>Samples per second of every clip.</summary>
    public const int SampleRate = 44100;

    // The one list of sounds: a recipe is made, cached and preloaded only if it is here.
    private static readonly SoundRecipe[] Recipes =
    [
        new ButtonClick(), new LevelComplete(), new LevelFailed(), new HeroEntry(), new EnemyEntry(), new Gunshot(), new RifleShot(),
        new BodyHit(), new HeadHit(), new MeterRunning(), new Death(), new Explosion(), new RotorLoop(), new Whoosh(), new ArenaMusic(),
        new BossMusic(), new Footsteps(), new JeepEngine(),
    ];

    private readonly Synth _synth = new(SampleRate);
    private readonly Dictionary<SoundRecipe, Lazy<AudioClip>> _clips;
    private readonly Lazy<IReadOnlyList<AudioClip>> _all;

    /// <summary>An empty set; each clip is synthesised the first time it is asked for.</summary>
    public GameSounds()
    {
        _clips = Recipes.ToDictionary(r => r, r => new Lazy<AudioClip>(() => r.Build(_synth)));
        _all = new(BuildAll);
    }

    /// <summary>The clip <paramref name="recipe"/> makes; throws naming it when it is not in the list.</summary>
    public AudioClip Get(SoundRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        if (_clips.TryGetValue(recipe, out var clip)) return clip.Value;
        throw new KeyNotFoundException($"The sound recipe {recipe.GetType().Name} is not in the game's list of sounds.");
    }

    /// <summary>Every clip, built now if not already (side by side, as they share nothing): for loading them all at start-up.</summary>
    public IReadOnlyList<AudioClip> All => _all.Value;

    private System.Collections.ObjectModel.ReadOnlyCollection<AudioClip> BuildAll()
    {
        Parallel.ForEach(Recipes, r => _ = _clips[r].Value);
        return Recipes.Select(r => _clips[r].Value).ToArray().AsReadOnly();
    }
}
