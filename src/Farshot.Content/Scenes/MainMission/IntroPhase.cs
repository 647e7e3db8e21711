using Farshot.Content.Templates.Duel;
using Farshot.Game.Duel;

namespace Farshot.Content.Scenes.MainMission;

/// <summary>The intro: the view opens on the enemy, glides back to the hero's shoulder and starts the duel.</summary>
public static class IntroPhase
{
    /// <summary>Animates the duel's intro view into its main view.</summary>
    public static IntroHandles Build(DuelHandles duel)
    {
        var director = duel.Views.Intro.AddComponent(new DuplicateCamera());
        IntroTemplate.Build(duel.Views.Intro, duel.Views.Main.Transform, director.positionSet);
        return new IntroHandles(director);
    }
}
