using Farshot.Content.Procedural.Sounds.Synthesis;
using Farshot.Engine.Audio;

namespace Farshot.Content.Procedural.Sounds;

/// <summary>
/// How one sound is synthesised. Recipes are records, so two recipes that are equal make the same clip and the
/// catalogue keeps one copy.
/// </summary>
public abstract record SoundRecipe
{
    /// <summary>Synthesises the clip; seeded, so every call gives the same samples.</summary>
    internal abstract AudioClip Build(Synth synth);
}
