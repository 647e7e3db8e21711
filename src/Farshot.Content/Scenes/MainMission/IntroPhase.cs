using Farshot.Content.Templates.Duel;
using Farshot.Game.Duel;

namespace Farshot.Content.Scenes.MainMission;

/// <summary>The intro: the view opens on the enemy, glides back to the hero's shoulder and starts the duel.</summary>
public static class IntroPhase
{
    /// <summary>Seconds into the intro when the glide back has brought the hero into view and his bubble shows.</summary>
    public const float HeroInView = 2.3f;

    /// <summary>Animates the duel's intro view into its main view.</summary>
    public static IntroHandles Build(DuelHandles duel)
    {
        var director = duel.Views.Intro.AddComponent(new DuplicateCamera());
        var intro = IntroTemplate.Build(duel.Views.Intro, duel.Views.Main.Transform, director.positionSet);
        var heroBubble = duel.Ui.playerTextBox;
        intro.Move.AddEvent(HeroInView, () => heroBubble.SetActive(true));
        return new IntroHandles(director);
    }
}
