using Farshot.Engine.Audio;
using Farshot.Engine.Core;
using Farshot.Game.Shell;

namespace Farshot.Content.Templates;

/// <summary>
/// The run-wide sound service. Every scene carries one, so a level started on its own still has it; once the
/// first is kept across loads, the copies later scenes bring remove themselves.
/// </summary>
public static class SoundService
{
    /// <summary>Makes the service's object.</summary>
    public static SceneObject Build()
    {
        var holder = new SceneObject("Sound Manager");
        var source = holder.AddComponent(new AudioSource());
        holder.AddComponent(new FarshotSoundManager
        {
            audioManager = source,
            deathSound = Assets.Sounds.Death,
            levelcomplete = Assets.Sounds.LevelComplete,
            fail = Assets.Sounds.LevelFailed,
            heroentry = Assets.Sounds.HeroEntry,
            enemyentry = Assets.Sounds.EnemyEntry,
            buttonsound = Assets.Sounds.ButtonClick,
        });
        return holder;
    }
}
