using Farshot.Content.Procedural.Sounds.Recipes;
using Farshot.Engine.Audio;
using Farshot.Engine.Core;
using Farshot.Game.Shell;

namespace Farshot.Content.Templates.Common;

/// <summary>
/// The run-wide sound service. Every scene carries one, so a level started on its own still has it; once the
/// first is kept across loads, the copies later scenes bring remove themselves.
/// </summary>
public static class SoundServiceTemplate
{
    /// <summary>Makes the service's object.</summary>
    public static SoundService Build()
    {
        var holder = new SceneObject("Sound Manager");
        var source = holder.AddComponent(new AudioSource());
        var manager = holder.AddComponent(new FarshotSoundManager
        {
            audioManager = source,
            deathSound = Assets.Sounds.Get(new Death()),
            levelcomplete = Assets.Sounds.Get(new LevelComplete()),
            fail = Assets.Sounds.Get(new LevelFailed()),
            heroentry = Assets.Sounds.Get(new HeroEntry()),
            enemyentry = Assets.Sounds.Get(new EnemyEntry()),
            buttonsound = Assets.Sounds.Get(new ButtonClick()),
        });
        return new SoundService(holder, manager);
    }
}
